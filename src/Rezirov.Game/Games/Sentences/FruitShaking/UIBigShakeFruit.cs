namespace Rezirov.Game.Games;

/// <summary>
/// A statement's words hang on a tree as fruits, in order. They are read out, the wind shakes them down, and the child
/// puts each fruit back on its own place. A fruit only fits its own place, so there are no wrong answers. Tapping the
/// picture on the stump reads the statement again.
/// </summary>
public sealed partial class UIBigShakeFruit : UIBaseLevelGame
{
    public const int positive = 0;
    public const int negative = 1;

    private const string SingleThree = "SingleThree";
    private const string SingleFour = "SingleFour";
    private const string DoubleThree = "DoubleThree";
    private const float StumpSeconds = 1;
    private const float FadeSeconds = 1;
    private const float ShakeAfterWindSeconds = 1;
    private const float RowPulseScale = 1.2f;
    private const float PulsePerClipSecond = 1 / 1.5f;
    private const float ReplayPulseSeconds = 0.3f;
    private const string WindSound = "WindEffect";
    private const char WordSeparator = '_';

    private Group? AllFruits;
    private int m_randomGemColor;
    private int m_matchCount;
    private string layout = "";

    /// <summary>How far the stump rises: half of itself and the whole picture on top of it.</summary>
    private float m_stumpRise;

    public static UIBigShakeFruit? Instance => Sole<UIBigShakeFruit>.Instance;

    /// <summary>The fruits of this turn, on the tree or off it.</summary>
    public List<UIBigShakeFruitItem> Fruits => AllFruits?.Node.GetAllInChildren<UIBigShakeFruitItem>() ?? [];

    private Node ImageTreeStump => Child();
    private Image ImageWord => Child<Image>();
    private Node WordArryUP3 => Child();
    private Node WordArryUP4 => Child();
    private Node WordArrySingle => Child();

    public override void Refresh()
    {
        m_stumpRise = (0.5f * ImageTreeStump.Size.Y) + ImageWord.Node.Size.Y;
        ImageTreeStump.AnchoredPosition -= new Vector2(0, m_stumpRise);
        CanvasEventListener.Get(ImageWord).onPointerClick = _ => Replay();
    }

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd || CurrentSay is not { } say)
            return;

        m_randomGemColor = Dice.Range(0, 2);
        ImageWord.TakesInput = false;
        ImageWord.Sprite = say.sprite;
        if (!ChooseLayout(say))
        {
            // A statement that fits no row cannot be played; the game's level rules keep them out of the course.
            Debuger.LogError($"The statement {say.id} fits no row of fruits.");
            return;
        }

        HorizontalInit(positive, layout);
        if (layout == DoubleThree)
            HorizontalInit(negative, layout);
        StartRoutine(RaiseThenShake());
    }

    /// <summary>Counts a fruit that is back on its place. The last one reads the statement, and its star ends the turn.</summary>
    public void AddMatchCount()
    {
        if (++m_matchCount != Fruits.Count)
            return;

        m_matchCount = 0;
        if (CurrentSay is { } say)
            StartRoutine(ReadThenFlyStar(say));
    }

    protected override void OnWake() => Sole<UIBigShakeFruit>.Instance = this;

    private static string[] WordsOf(string line) => line.Length == 0 ? [] : line.Split(WordSeparator);

    /// <summary>Picks the row holder that fits the statement, and shows it alone.</summary>
    private bool ChooseLayout(ConfigSayLibraryModel say)
    {
        int yes = WordsOf(say.yes).Length;
        int no = WordsOf(say.no).Length;
        // A shorter line leaves places of a row of three empty; one of five words or more has no row.
        layout = (yes, no) switch
        {
            (0, _) => "",
            ( <= 3, > 0 and <= 3) => DoubleThree,
            ( <= 3, 0) => SingleThree,
            (4, 0) => SingleFour,
            _ => "",
        };
        var holder = layout switch
        {
            DoubleThree => WordArryUP3,
            SingleThree => WordArrySingle,
            SingleFour => WordArryUP4,
            _ => null,
        };
        foreach (var each in new[] { WordArryUP3, WordArryUP4, WordArrySingle })
            each.Active = each == holder;
        AllFruits = holder?.Require<Group>();
        return holder is not null;
    }

    private Node? GetHorizontal(int which, string layoutName) => layoutName switch
    {
        DoubleThree => WordArryUP3.Children[which == negative ? 1 : 0],
        SingleThree => WordArrySingle.Children[0],
        SingleFour => WordArryUP4.Children[0],
        _ => null,
    };

    private void HorizontalInit(int which, string layoutName)
    {
        if (CurrentSay is not { } say || GetHorizontal(which, layoutName) is not { } row)
            return;

        string[] words = WordsOf(which == positive ? say.yes : say.no);
        for (int i = 0; i < words.Length && i < row.Children.Count; i++)
            CreateFruits(which, words[i], i, layoutName);
    }

    private UIBigShakeFruitItem? CreateFruits(int which, string word, int posIndex, string layoutName)
    {
        if (GetHorizontal(which, layoutName)?.Children[posIndex] is not { } place
            || CreateUIItem<UIBigShakeFruitItem>(place) is not { } fruit)
            return null;

        fruit.InitFruits(word, Math.Abs(m_randomGemColor - which));
        return fruit;
    }

    private Tween TweenTreeStumpUp() =>
        ImageTreeStump.TweenAnchoredY(ImageTreeStump.AnchoredPosition.Y + m_stumpRise, StumpSeconds);

    private Tween TweenTreeStumpDown() =>
        ImageTreeStump.TweenAnchoredY(ImageTreeStump.AnchoredPosition.Y - m_stumpRise, StumpSeconds);

    private Tween TweenAlphaAllFruits(float alpha) =>
        AllFruits is { } fruits ? fruits.TweenAlpha(alpha, FadeSeconds) : this.TweenSequence().AppendWait(FadeSeconds);

    /// <summary>
    /// The stump rises and the fruit come in, the statement is read, then the wind blows, and a second later the tree shakes
    /// its fruits off.
    /// </summary>
    private IEnumerator<Wait> RaiseThenShake()
    {
        yield return Wait.For(TweenTreeStumpUp());
        yield return Wait.For(TweenAlphaAllFruits(1));
        yield return Wait.For(ReadRows());
        AudioManager.Instance.PlayUI1(WindSound);
        yield return Wait.Seconds(ShakeAfterWindSeconds);
        TweenFruitShake();
        ImageWord.TakesInput = true;
    }

    private IEnumerator<Wait> ReadThenFlyStar(ConfigSayLibraryModel say)
    {
        yield return Wait.For(ReadRows());
        FlyStar(say.id, true)?.OnComplete += ClearTree;
    }

    /// <summary>Reads the yes row, and then the no row if there is one, each row swelling as it is heard.</summary>
    private IEnumerator<Wait> ReadRows()
    {
        yield return Wait.For(PlaySentenceAudio(positive));
        if (layout == DoubleThree)
            yield return Wait.For(PlaySentenceAudio(negative));
    }

    private void ClearTree() => StartRoutine(ClearTreeThenPlayOn());

    /// <summary>The stump sinks and the fruit fade, and the emptied tree deals the next turn.</summary>
    private IEnumerator<Wait> ClearTreeThenPlayOn()
    {
        yield return Wait.For(TweenTreeStumpDown());
        yield return Wait.For(TweenAlphaAllFruits(0));
        foreach (var holder in new[] { WordArryUP3, WordArryUP4, WordArrySingle })
            holder.Children.SelectMany(row => row.Children).ToList().ForEach(place => place.ClearAllChild());
        PlayGame();
    }

    /// <summary>
    /// The picture swells and reads the yes line, and the no line after the swell, over any sound already playing.
    /// </summary>
    private void Replay()
    {
        if (HasAllStars || CurrentSay is not { } say)
            return;

        ImageWord.Node.Pulse(RowPulseScale, ReplayPulseSeconds);
        PlaySentenceAudio2(positive);
        if (say.no.Length > 0)
            After(2 * ReplayPulseSeconds, () => PlaySentenceAudio2(negative));
    }
}
