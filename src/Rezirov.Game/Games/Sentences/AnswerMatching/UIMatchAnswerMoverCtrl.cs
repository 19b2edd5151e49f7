namespace Rezirov.Game.Games;

/// <summary>A word that the child drags onto an empty bottle. It swells when pressed, and goes home from anywhere else.</summary>
public sealed class UIMatchAnswerMoverCtrl : UIBaseSelectCtrl
{
    private const float PressScale = 1.2f;
    private const float PressSeconds = 0.4f;
    private const float ShakeDegrees = 20;
    private const float ShakeSeconds = 0.5f;

    /// <summary>The last press pulse of any option: one plays at a time.</summary>
    private static readonly RunLocal<Tween?> s_tweenEffect = new();

    /// <summary>A bottle's rocking, which every turn stops.</summary>
    private static readonly RunLocal<Tween?> s_tweenShake = new();

    public string Word => UIMatchAnswer.LabelIn(Node)?.Text ?? "";

    private static UIMatchAnswer? Game => UIMatchAnswer.Instance;

    public static void KillShake() => s_tweenShake.Value.Kill();

    public Tween GraphEffect(Node go) => s_tweenEffect.Value = go.Pulse(PressScale, PressSeconds);

    /// <summary>Rocks a bottle from side to side until <see cref="KillShake"/>.</summary>
    public Tween BottleShake(Node go)
    {
        go.Rotation = -ShakeDegrees;
        return s_tweenShake.Value = go.TweenRotation(ShakeDegrees, ShakeSeconds).Loops(Tween.Forever, LoopKind.Yoyo);
    }

    protected override void OnStart()
    {
        base.OnStart();
        CanvasEventListener.Get(this).onPointerDown += _ =>
        {
            if (!s_tweenEffect.Value.IsPlaying())
                GraphEffect(Node);
        };
    }

    protected override bool GetMatch() =>
        m_collider is { } target && Game is { } game && game.TakesWord(target.Node) && game.CheckMatch(Word);

    protected override void RighMatchAction()
    {
        Node.Position = m_originalPosition;
        if (m_cacheCollider is not { } target || Game?.ShowNext(Word, target.Node) != true)
            return;

        Node.Active = false;
        KillShake();
    }

    protected override void WrongMatchAction()
    {
        if (Game is { HasAllStars: false } game)
            game.FlyStar(game.GetSentenceId(Word), right: false);
    }
}
