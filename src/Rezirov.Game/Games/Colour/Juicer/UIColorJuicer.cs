namespace Rezirov.Game.Games;

/// <summary>
/// The juicer brings the two colours that make this turn's colour and mixes them. The child sorts three colour words:
/// the mixed colour after the "=", and the two that make it before.
/// </summary>
public sealed class UIColorJuicer : ColorJuicerGame
{
    private const string WordItem = "UIColorJuicerWord_Common";
    private const string WordStart = "dropWordPos";

    /// <summary>For each mixed colour, the two that make it: the first tints the right cup, the second the left.</summary>
    private static readonly Dictionary<string, (string Right, string Left)> s_mixing = new(StringComparer.Ordinal)
    {
        ["green"] = ("yellow", "blue"),
        ["purple"] = ("red", "blue"),
        ["orange"] = ("yellow", "red"),
        ["pink"] = ("white", "red"),
        ["gray"] = ("white", "black"),
        ["brown"] = ("green", "red"),
    };

    /// <summary>The turn's words while they are gathered: the mixed colour, then the two that make it.</summary>
    public List<string> listColorWord = [];

    /// <summary>The turn's words in the order in which they are laid out.</summary>
    public string[] colorWordArry = [];

    /// <summary>Whether this turn's star has been earned; the words that are left then wait for the next turn.</summary>
    private bool m_isSolved;

    public static UIColorJuicer? Instance => Sole<UIColorJuicer>.Instance;

    public Node ColorResout => Child();
    public Node Color1 => Child();
    public Node Color2 => Child();

    /// <summary>The mixed colour of this turn; null after the last turn.</summary>
    public string? TargetWord => HasAllStars ? null : CurrentSayMapWord?.word;

    private Node MatchWords => Child();

    public override void Refresh() => CanvasEventListener.Get(AudioButton).onPointerClick = AudioButtonClick;

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd || CurrentSay is not { } say || CurrentSayMapWord is not { } target)
            return;

        m_isSolved = false;
        listColorWord = [target.word];
        ResetJuicer(cupFill: 1);
        if (s_mixing.TryGetValue(target.word, out var parts))
        {
            listColorWord.AddRange([parts.Right, parts.Left]);
            ImgColorCupRight.Color = GetColor(parts.Right);
            ImgColorCupLeft.Color = GetColor(parts.Left);
        }

        ImgCupWater.Color = GetColor(target.word);
        colorWordArry = [.. listColorWord];
        JuicerCome().OnComplete(() =>
        {
            SayPrompt(say.yesSound);
            CreateColorWord(colorWordArry);
            MakeJuice(GetColor(target.word));
        });
    }

    /// <summary>Lays the words out in a new order, each named by its word's id.</summary>
    public void CreateColorWord(string[] words)
    {
        new RandomArrayHelper().GetRandomArray(words);
        for (int i = 0; i < words.Length; i++)
        {
            if (CreateUIItem(WordItem, GetT($"{WordStart}{i}")) is not { } item)
                continue;

            item.Name = words[i] == TargetWord ? CurrentSayMapWord!.id : ConfigWordLibraryModel.GetId(words[i]);
            var label = item.GetInChildren<Label>()!;
            (label.Text, label.Color) = (words[i], GetColor(words[i]));
            item.Add<UIColorJuicerSelectCtrl>();
        }
    }

    /// <summary>Places a word that has come to rest on a free slot that suits it; any other falls.</summary>
    public void CheckColorMatch(UIColorJuicerSelectCtrl piece, Collider? collider)
    {
        if (m_isSolved || collider is null || CurrentSayMapWord is not { } target)
            return;

        bool isTarget = piece.Name == target.id;
        var slot = isTarget ? ColorResout : collider.Name == Color1.Name ? Color1 : collider.Name == Color2.Name ? Color2 : null;
        if (slot is not null && slot.Name == collider.Name && !HoldsWord(slot))
            SetWordPos(piece, slot);
    }

    public void SetWordPos(UIColorJuicerSelectCtrl piece, Node slot)
    {
        piece.Node.Require<Body>().Constraints = Constraints.FreezeAll;
        piece.Node.SetParent(slot, keepWorldPosition: true);
        IsMatchWord();
    }

    /// <summary>The turn is solved when the mixed colour stands after the "=" and a word stands in each place before.</summary>
    public void IsMatchWord()
    {
        if (m_isSolved || CurrentSay is not { } say || TargetWord is not { } target)
            return;
        if (WordIn(ColorResout) != target || WordIn(Color1) is not { Length: > 0 } || WordIn(Color2) is not { Length: > 0 })
            return;

        m_isSolved = true;
        var star = FlyStar(say.id, true);
        bool isLanded = star is null;
        star?.OnComplete += () => isLanded = true;

        // The next turn also waits for the star, since it reads the landed stars to know whether there is one.
        WordEff().OnComplete(() =>
        {
            foreach (var slot in new[] { ColorResout, Color1, Color2 })
                slot.Children.FirstOrDefault()?.Destroy();
            After(Wait.Until(() => isLanded), PlayGame);
        });
    }

    public Tween WordEff() => MatchWords.Pulse(seconds: 0.4f);

    protected override void OnWake() => Sole<UIColorJuicer>.Instance = this;

    private static bool HoldsWord(Node slot) => slot.GetInChildren<Label>() is not null;

    private static string? WordIn(Node slot) => slot.GetInChildren<Label>()?.Text;

    private void AudioButtonClick(PointerEvent pointer)
    {
        if (!HasAllStars)
            ReplayPrompt(CurrentSay?.yesSound);
    }
}
