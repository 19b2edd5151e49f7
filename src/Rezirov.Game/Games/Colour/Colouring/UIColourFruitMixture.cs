namespace Rezirov.Game.Games;

/// <summary>
/// A hint names two colours and what they make. The child paints the drawing with one and then the other, and it turns
/// into the colour that they make.
/// </summary>
public sealed class UIColourFruitMixture : UIColourFruit
{
    private const float BubblePulse = 1.1f;

    /// <summary>The palette, in this order.</summary>
    public static readonly string[] color = ["red", "yellow", "blue", "green", "white", "black"];

    /// <summary>The running pulse of the hint.</summary>
    public Tween? tween;

    public static new UIColourFruitMixture? Instance => Sole<UIColourFruitMixture>.Instance;

    /// <summary>The colour that the two make; null after the last turn.</summary>
    public string? MixedColour => HasAllStars ? null : CurrentSayMapWord?.word;

    public Label ColorTips => Child<Label>("TextColorTips");

    private Node Hint => Child();

    protected override string PrefixLineThing => "UIColourFruitMixtureLine_";

    private Node AudioButton => Child();

    public override void Refresh()
    {
        base.Refresh();
        CanvasEventListener.Get(AudioButton).onPointerClick = AudioButtonClick;
    }

    public override void PlayGame()
    {
        base.PlayGame();
        if (!HasAllStars)
            TweenSay();
    }

    public override void SetDrawSprite()
    {
        if (CurrentSay is not { } say || CurrentSayMapWord is not { } mixed)
            return;

        Fruit.Sprite = GetS(PrefixLineThing + mixed.word);
        ColorTips.Text = say.yes.Replace('_', ' ');
    }

    public override void PlayCurrentAudio()
    {
        if (!HasAllStars && CurrentSay is { } say)
            AudioManager.Instance.PlayEffect1(say.yesSound, force: true);
    }

    // The whole bubble swells, so that the sentence never grows over its sound button.
    public Tween TweenSay() => tween = Hint.Pulse(BubblePulse, seconds: 1);

    protected override IEnumerable<string> PaletteColours() => color;

    protected override void OnWake()
    {
        base.OnWake();
        Sole<UIColourFruitMixture>.Instance = this;
    }

    protected override void OnStart() => Brush.Add<UIColourFruitMixtureBrushCtrl>();

    private void AudioButtonClick(PointerEvent pointer)
    {
        if (HasAllStars)
            return;

        ReplayPrompt(CurrentSay?.yesSound);
        if (!tween.IsPlaying())
            TweenSay();
    }
}
