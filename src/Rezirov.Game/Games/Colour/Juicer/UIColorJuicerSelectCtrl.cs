namespace Rezirov.Game.Games;

/// <summary>
/// A colour word of <see cref="UIColorJuicer"/>, named by its word's id. It flies after the finger, and wherever it is not
/// taken it falls.
/// </summary>
public sealed class UIColorJuicerSelectCtrl : UIBaseSelectCtrl
{
    /// <summary>The places that the word overlaps now, the last entered last. A word is wider than the gap between two.</summary>
    private readonly List<Collider> m_overlapped = [];

    private static UIColorJuicer? Game => UIColorJuicer.Instance;

    /// <summary>Only the three places take a word: not the counter that it lies on, nor another word.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (Game is not { } game || !(other.Node == game.ColorResout || other.Node == game.Color1 || other.Node == game.Color2))
            return;

        m_overlapped.Remove(other);
        m_overlapped.Add(other);
        base.OnTriggerEnter(other);
    }

    /// <summary>Leaving one place for its neighbour, which the word still overlaps, makes that neighbour the target.</summary>
    public override void OnTriggerExit(Collider other)
    {
        m_overlapped.Remove(other);
        base.OnTriggerExit(other);
        if (m_collider is null && m_overlapped.Count > 0 && OwnCollider.Enabled)
            m_collider = m_cacheCollider = m_overlapped[^1];
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_isKinematics = false;
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown += _ =>
        {
            (m_rigidbody2d.GravityScale, OwnCollider.IsTrigger) = (0, true);
            AudioManager.Instance.PlayUI1(Name, force: true);
        };
        listener.onPointerUp += _ => (m_rigidbody2d.GravityScale, OwnCollider.IsTrigger) = (1, false);
    }

    /// <summary>The mixed colour goes after the "="; either of the two that make it goes in either place before.</summary>
    protected override bool GetMatch()
    {
        if (Game?.TargetWord is not { } target || m_cacheCollider is not { } slot)
            return false;

        bool isTarget = ConfigWordLibraryModel.GetWord(Name).Contains(target, StringComparison.Ordinal);
        bool isMatch = slot.Name == Game.ColorResout.Name
            ? isTarget
            : (slot.Name == Game.Color1.Name || slot.Name == Game.Color2.Name) && !isTarget;
        if (isMatch)
            m_rigidbody2d.GravityScale = 0;
        return isMatch;
    }

    protected override void RighMatchAction() => Game?.CheckColorMatch(this, m_cacheCollider);

    protected override void WrongMatchAction()
    {
    }

    /// <summary>A word that is not taken stays where it is let go, and falls.</summary>
    protected override void WrongRigibodyTween()
    {
    }
}
