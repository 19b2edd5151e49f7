namespace Rezirov.Game.Games;

/// <summary>
/// What the two juicer games share: the juicer that rolls in with a windmill on top, its two cups that drain, and the
/// stream that fills the mixing cup below them.
/// </summary>
public abstract class ColorJuicerGame : UIBaseLevelGame
{
    protected const string MixingSound = "ColorMixing";

    private const float ArriveSeconds = 0.8f;
    private const float DrainSeconds = 3;
    private const float FillSeconds = 3;

    /// <summary>Degrees a frame: the windmill turns by frames, not by seconds.</summary>
    private const float WindmillStep = 5;

    /// <summary>The routine that makes the juice. It stops with the juicer's reset, which kills its tweens unfinished.</summary>
    private const string Juicing = nameof(Juicing);

    /// <summary>The windmill turns while this is on.</summary>
    public bool Windmillrun;

    private readonly List<Tween> m_juiceTweens = [];

    public Node AudioButton => Child();
    public Node Juicer => Child();

    protected Image ImgWindmill => Child<Image>();
    protected Image ImgColorCupRight => Child<Image>();
    protected Image ImgColorCupLeft => Child<Image>();
    protected Image ImgCupWater => Child<Image>();
    protected Image ImgWatercolumn => Child<Image>();

    public Color GetColor(string? color) => ColourTable.GetColor(color);

    /// <summary>Rolls the juicer in from beyond the left edge of the screen to its middle.</summary>
    public Tween JuicerCome()
    {
        float leftEdge = Stage.Camera.ScreenToWorld(Vector2.Zero).X;
        Juicer.Position = Juicer.Position with { X = leftEdge - (Juicer.WorldBounds.Size.X / 2) };
        return Juicer.TweenPositionX(0, ArriveSeconds);
    }

    protected override void OnUpdate()
    {
        if (Windmillrun)
            ImgWindmill.Node.Rotation += WindmillStep;
    }

    /// <summary>Empties the juicer of the last turn's juice, and stops what was still pouring.</summary>
    protected void ResetJuicer(float cupFill)
    {
        StopRoutine(Juicing);
        m_juiceTweens.ForEach(TweenHandle.Kill);
        m_juiceTweens.Clear();
        Windmillrun = false;
        ImgWatercolumn.Enabled = false;
        ImgCupWater.FillAmount = 0;
        ImgColorCupRight.FillAmount = ImgColorCupLeft.FillAmount = cupFill;
    }

    /// <summary>
    /// The cups drain while the windmill turns; when they are empty, the juice of that colour streams into the mixing cup,
    /// and <paramref name="filled"/> runs once it is full.
    /// </summary>
    protected void MakeJuice(Color juice, Action? filled = null) => StartRoutine(Juice(juice, filled), Juicing);

    private IEnumerator<Wait> Juice(Color juice, Action? filled)
    {
        Windmillrun = true;
        Keep(ImgColorCupLeft.TweenFillAmount(0, DrainSeconds));
        yield return Wait.For(Keep(ImgColorCupRight.TweenFillAmount(0, DrainSeconds)));
        ImgWatercolumn.Enabled = true;
        ImgWatercolumn.Color = juice;
        AudioManager.Instance.PlayUI1(MixingSound, force: true);
        yield return Wait.For(Keep(ImgCupWater.TweenFillAmount(1, FillSeconds)));
        Windmillrun = false;
        ImgWatercolumn.Enabled = false;
        filled?.Invoke();
    }

    private Tween Keep(Tween tween)
    {
        m_juiceTweens.Add(tween);
        return tween;
    }
}
