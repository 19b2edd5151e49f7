namespace Rezirov.Game.Games;

/// <summary>
/// The child paints a word on a wall with a brush, letter by letter: the brush takes the tile of the next letter, which
/// flies into the word. After each letter the brush rests for a second. Other tiles do nothing.
/// </summary>
public sealed class UIWhitewashing : UIBaseLevelGame
{
    private const string TileTemplate = "UIWhitewashingItem";
    private const string PaintedColour = "#00ffffff";
    private const float RestSeconds = 1;
    private const float FinishDelaySeconds = 1;

    public List<Node> WordPos = [];

    /// <summary>The count of painted letters, or -1 while one is being painted. At the word's length nothing matches.</summary>
    public int iCurrentWordIndx;

    /// <summary>Where painted tiles fly to.</summary>
    public Node? goWall;

    /// <summary>The place in the word of the next letter to paint.</summary>
    public int wallWordIndex = -1;

    /// <summary>Whether the brush may paint; it rests for a second after each letter.</summary>
    public bool markState = true;

    public string strEffWord = "";

    public bool pos = true;

    public static UIWhitewashing? Instance => Sole<UIWhitewashing>.Instance;

    public Label TextWord => Child<Label>();

    private Image ImageWord => Child<Image>();
    private Node Content => Child();

    private string Word => CurrentWord?.word ?? "";

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd || CurrentWord is not { } word)
            return;

        markState = true;
        TextWord.Color = Color.White;
        CreateWords(word.word.ToCharArray());
        TextWord.Text = word.word;
        ImageWord.Sprite = word.sprite;
        wallWordIndex = 0;
        iCurrentWordIndx = 0;
        AudioManager.Instance.Play(word.id);
    }

    /// <summary>One tile for each character, each in a free slot picked at random.</summary>
    public void CreateWords(char[] c)
    {
        if (pos)
        {
            WordPos = [.. Content.Children];
            CanvasEventListener.Get(TextWord).onPointerDown = _ => SayWord();
            goWall = TextWord.Node;
            pos = false;
        }

        var free = Enumerable.Range(0, WordPos.Count).ToList();
        foreach (char letter in c)
        {
            if (free.Count == 0)
                break;

            int slot = free[Dice.Range(0, free.Count)];
            free.Remove(slot);
            if (CreateUIItem(TileTemplate, WordPos[slot]) is { } tile)
            {
                tile.Add<UIWhitewashingPits>();
                tile.GetInChildren<Label>()!.Text = letter.ToString();
            }
        }
    }

    /// <summary>The next letter to paint. A blank before it counts as painted.</summary>
    public string GetCurrentWord(string strWallWord, int iCurrentIndx)
    {
        if (iCurrentIndx < 0 || iCurrentIndx >= strWallWord.Length || wallWordIndex >= strWallWord.Length)
            return "";

        char letter = strWallWord[wallWordIndex];
        if (letter == ' ' && wallWordIndex + 1 < strWallWord.Length)
        {
            strEffWord += " ";
            letter = strWallWord[++wallWordIndex];
        }

        return letter.ToString();
    }

    /// <summary>Whether a tile shows the next letter.</summary>
    public bool IsNextLetter(string letter) =>
        !HasAllStars && letter.Length > 0 && letter == GetCurrentWord(Word, iCurrentWordIndx);

    public void CheckMatch(UIWhitewashingSelectCtrl shape)
    {
        iCurrentWordIndx = -1;
        BrushWall(shape, Word);
    }

    /// <summary>Paints the next letter; the painted part of the word turns to colour.</summary>
    public void BrushWall(UIWhitewashingSelectCtrl shape, string strWallWord)
    {
        if (wallWordIndex >= strWallWord.Length)
            return;

        string letter = GetCurrentWord(strWallWord, wallWordIndex);
        if (letter.Length == 0)
            return;

        string rest = strWallWord[(wallWordIndex + 1)..];
        strEffWord += letter;
        TextWord.Text = $"<color={PaintedColour}>{strEffWord}</color>{rest}";
        iCurrentWordIndx = ++wallWordIndex;
        After(RestSeconds, () => markState = true);
        if (wallWordIndex == strWallWord.Length)
            After(FinishDelaySeconds, () => Finish(shape));
    }

    public Tween TweenBtnWord() => TextWord.Node.TweenScale(1.2f, 0.4f).Loops(2, LoopKind.Yoyo);

    protected override void OnWake() => Sole<UIWhitewashing>.Instance = this;

    private void SayWord()
    {
        if (HasAllStars || CurrentWord is not { } word)
            return;

        AudioManager.Instance.PlayUI1(word.id);
        TweenBtnWord();
    }

    private void Finish(UIWhitewashingSelectCtrl brush)
    {
        if (CurrentWord is { } word)
            AudioManager.Instance.PlayUI1(word.id);
        TweenBtnWord().OnComplete(() => FlyStar(true)?.OnComplete += () =>
        {
            strEffWord = "";
            brush.BrushBack().OnComplete(() =>
            {
                markState = true;
                PlayGame();
            });
        });
    }
}
