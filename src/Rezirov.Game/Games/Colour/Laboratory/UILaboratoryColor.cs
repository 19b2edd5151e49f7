namespace Rezirov.Game.Games;

/// <summary>
/// A sentence names two colours and the colour that they make. The child pours the two, one after the other, from the
/// shelf into the beaker, and the beaker turns to the colour that they make.
/// </summary>
public sealed class UILaboratoryColor : UIBaseLevelGame
{
    private const float BubblePulse = 1.1f;

    private const string PourSound = "ColorMixing";
    private const float PourSeconds = 3;
    private const float GuideDelay = 2.5f;
    private const float GuideSeconds = 2;

    /// <summary>The colour words, by the ids by which the bottles are named.</summary>
    private static readonly Dictionary<string, string> s_colourNames = new(StringComparer.Ordinal)
    {
        ["1_2_2_1_1"] = "red",
        ["1_2_2_1_2"] = "yellow",
        ["1_2_2_1_3"] = "blue",
        ["1_2_2_1_4"] = "white",
        ["1_2_2_1_5"] = "black",
        ["1_2_4_1_1"] = "green",
        ["1_2_4_1_2"] = "purple",
        ["1_2_4_1_3"] = "orange",
        ["1_2_4_1_4"] = "pink",
        ["1_2_4_1_5"] = "gray",
        ["1_2_4_1_6"] = "brown",
    };

    /// <summary>The first colour of the turn is in the beaker.</summary>
    public bool m_isFillColorFirst;

    /// <summary>The id of the first colour poured.</summary>
    public string m_currentGlassColor = "";

    /// <summary>The bottles that the guide hand still has to show.</summary>
    public List<Node> guideList = [];

    /// <summary>The running pulse of the sentence.</summary>
    public Tween? tween;

    /// <summary>From a bottle's drop onto the spot until it is back on the shelf, or until the turn's star lands.</summary>
    private bool m_isPouring;

    public static UILaboratoryColor? Instance => Sole<UILaboratoryColor>.Instance;

    public Image ImageAddColor => Child<Image>();
    public Group BottleColors => Child<Group>();

    private Node AudioButton => Child();
    private Image ColorFirst => Child<Image>("ImageColorFirst");
    private Image ColorMixture => Child<Image>("ImageColorMixture");
    private Image ColorFlow => Child<Image>("ImageFlow");
    private Label Sentence => Child<Label>("TextSentence");
    private Node Board => Child();
    private Node GuideHand => Child();

    public static string GetColorNameByColorId(string? colorId) => s_colourNames.GetValueOrDefault(colorId ?? "", "");

    public static Color GetColor(string? colorId) => ColourTable.GetColor(GetColorNameByColorId(colorId));

    public override void Refresh()
    {
        CanvasEventListener.Get(AudioButton).onPointerClick = AudioButtonClick;
        GuideHand.Active = false;
    }

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd || CurrentSay is not { } say)
        {
            GuideHand.Active = false;
            return;
        }

        m_isFillColorFirst = false;
        m_currentGlassColor = "";
        Sentence.Text = say.yes.Replace('_', ' ');
        wordEff();
        SayPrompt(say.yesSound);
        ColorFirst.Color = ColorFlow.Color = ColorMixture.Color = Color.White;
        ColorFirst.FillAmount = ColorMixture.FillAmount = 0;
        ColorFlow.Node.Active = ColorFirst.Node.Active = false;
        if (!IsFirstPlay)
            return;

        guideList = [.. BottleColors.Node.Children.Where(bottle => CheckMatchCanMixture(bottle.Name))];
        After(GuideDelay, StartGuide);
    }

    // The whole bubble swells, so that the sentence never grows over its sound button.
    public Tween wordEff() => tween = Board.Pulse(BubblePulse, seconds: 1);

    /// <summary>Whether the bottle of that colour may be poured now.</summary>
    public bool CheckMatchCanMixture(string colorId)
    {
        if (m_isPouring || HasAllStars || CurrentSay is not { } say || CurrentSayMapWord is not { } mixed)
            return false;

        string colour = GetColorNameByColorId(colorId);
        string sentence = say.yes.ToLowerInvariant();
        if (colour.Length == 0)
            return false;
        if (!m_isFillColorFirst)
            return colorId != mixed.id && sentence.Contains(colour, StringComparison.Ordinal);

        // The sentence reads "yellow_and_blue_make_green.": its first and third words are the two colours.
        var words = sentence.Split('_');
        var (first, second) = (words.ElementAtOrDefault(0) ?? "", words.ElementAtOrDefault(2) ?? "");
        string poured = GetColorNameByColorId(m_currentGlassColor);
        return (first.Contains(poured) && second.Contains(colour)) || (second.Contains(poured) && first.Contains(colour));
    }

    /// <summary>Keeps the other bottles back from the moment that one is dropped onto the spot.</summary>
    public void LockBottles()
    {
        m_isPouring = true;
        BottleColors.TakesInput = false;
    }

    /// <summary>Pours a bottle that stands tipped over the beaker.</summary>
    public void DoFillColor(UILaboratoryColorBottleColorCtrl bottle, string colorId)
    {
        if (CurrentSay is not { } say || CurrentSayMapWord is not { } mixed)
        {
            bottle.TweenBottleBack().OnComplete(UnlockBottles);
            return;
        }

        LockBottles();
        AudioManager.Instance.PlayUI1(PourSound, force: true);
        GuideHand.Active = false;
        (ColorFlow.Node.Active, ColorFlow.Color) = (true, GetColor(colorId));
        if (m_isFillColorFirst)
            PourSecond(bottle, say, mixed);
        else
            PourFirst(bottle, colorId);
    }

    /// <summary>The first colour fills the beaker, and the bottle goes back for the second.</summary>
    private void PourFirst(UILaboratoryColorBottleColorCtrl bottle, string colorId)
    {
        (m_isFillColorFirst, m_currentGlassColor) = (true, colorId);
        (ColorFirst.Node.Active, ColorFirst.Color, ColorFirst.FillAmount) = (true, GetColor(colorId), 0);
        StartRoutine(FillThenPutBack(bottle));
    }

    private IEnumerator<Wait> FillThenPutBack(UILaboratoryColorBottleColorCtrl bottle)
    {
        yield return Wait.For(ColorFirst.TweenFillAmount(1, PourSeconds));
        ColorFlow.Node.Active = false;
        var back = bottle.TweenBottleBack();
        GuideOn(bottle);
        yield return Wait.For(back);
        UnlockBottles();
    }

    /// <summary>The second colour turns the beaker into the mixture, and a star flies before the next sentence.</summary>
    private void PourSecond(UILaboratoryColorBottleColorCtrl bottle, ConfigSayLibraryModel say, ConfigWordLibraryModel mixed)
    {
        ColorMixture.Color = GetColor(mixed.id);
        StartRoutine(MixThenFlyStar(bottle, say));
    }

    private IEnumerator<Wait> MixThenFlyStar(UILaboratoryColorBottleColorCtrl bottle, ConfigSayLibraryModel say)
    {
        yield return Wait.For(ColorMixture.TweenFillAmount(1, PourSeconds));
        ColorFlow.Node.Active = false;
        var back = bottle.TweenBottleBack();
        GuideOn(bottle);
        yield return Wait.For(back);
        if (FlyStar(say.id, true) is { } star)
        {
            star.OnComplete += () =>
            {
                UnlockBottles();
                PlayGame();
            };
        }
    }

    /// <summary>Moves the guide hand from the first bottle that is still to be shown onto the spot, over and over.</summary>
    public void StartGuide()
    {
        if (guideList.Count == 0 || HasAllStars)
            return;

        GuideHand.Active = true;
        GuideHand.KillTweens();
        GuideHand.Position = guideList[0].Position;
        GuideHand.TweenPosition(ImageAddColor.Node.Position, GuideSeconds).Loops(Tween.Forever);
    }

    protected override void OnWake() => Sole<UILaboratoryColor>.Instance = this;

    private void GuideOn(UILaboratoryColorBottleColorCtrl poured)
    {
        if (!IsFirstPlay)
            return;

        guideList.Remove(poured.Node);
        StartGuide();
    }

    private void UnlockBottles()
    {
        m_isPouring = false;
        BottleColors.TakesInput = true;
    }

    private void AudioButtonClick(PointerEvent pointer)
    {
        if (HasAllStars)
            return;

        ReplayPrompt(CurrentSay?.yesSound);
        if (!tween.IsPlaying())
            wordEff();
    }
}
