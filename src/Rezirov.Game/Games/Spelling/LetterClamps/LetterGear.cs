namespace Rezirov.Game.Games;

/// <summary>A piece with one letter. It can be thrown, and the right clamp takes it the moment that they touch.</summary>
public abstract class LetterGear : UIBaseSelectCtrl
{
    /// <summary>The clamp that has taken it. The gear lives to the end of that frame, and must not fill a second one.</summary>
    private LetterClamp? m_clamp;

    public string Letter
    {
        get => Text.Text;
        set => Text.Text = value;
    }

    protected abstract string TakenSound { get; }

    protected override bool PointUpSpeedZero => false;

    protected override bool TakenOnTouch => true;

    private static LetterClampGame? Game => LetterClampGame.Instance;
    private Label Text => Node.Child("Text").Require<Label>();

    protected override void OnStart()
    {
        base.OnStart();
        m_isKinematics = false;
        CanvasEventListener.Get(this).onPointerDown += _ =>
        {
            AudioManager.Instance.PlayUI1(Letter);
            Game?.GraphEffect(Node);
        };
    }

    protected override bool GetMatch()
    {
        if (m_clamp is not null || m_collider?.Node.Get<LetterClamp>() is not { } clamp || Game?.TryMatch(Letter, clamp) != true)
            return false;

        m_clamp = clamp;
        return true;
    }

    protected override void RighMatchAction()
    {
        m_rigidbody2d.Constraints = Constraints.FreezeAll;
        Node.Destroy();
        m_clamp?.SetGearNormal();
        Game?.AddMatchNum();
        AudioManager.Instance.PlayUI1(TakenSound);
    }

    protected override void WrongMatchAction()
    {
    }

    /// <summary>A gear has no home: it stays where it falls.</summary>
    protected override void WrongRigibodyTween()
    {
    }
}
