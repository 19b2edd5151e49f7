namespace Rezirov.Game.Games;

/// <summary>
/// A drag piece whose targets stand close enough for it to overlap two at once. The base forgets the target when the
/// piece leaves the last one it entered; this one then falls back on a target that it still overlaps, and a drop goes
/// to the overlapped target nearest to the piece.
/// </summary>
public abstract class TargetsSelectCtrl : UIBaseSelectCtrl
{
    private readonly List<Collider> m_targets = [];

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsTarget(other))
            return;

        m_targets.Add(other);
        base.OnTriggerEnter(other);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!m_targets.Remove(other))
            return;

        if (m_targets is [.., var still])
            m_collider = m_cacheCollider = still;
        else
            base.OnTriggerExit(other);
    }

    /// <summary>Whether a trigger is one of the piece's targets; others are passed over.</summary>
    protected abstract bool IsTarget(Collider collider);

    /// <summary>On its way the piece meets nothing, so what it overlapped at the drop is forgotten.</summary>
    protected override void GoPointUp(PointerEvent pointer)
    {
        if (m_targets.Count > 0)
            m_collider = m_cacheCollider = m_targets.MinBy(target => Vector2.Distance(target.Node.Position, Node.Position));
        base.GoPointUp(pointer);
        m_targets.Clear();
    }
}
