namespace Rezirov.Game.Events;

/// <summary>
/// A developer's shortcut for a button: a tap opens one window with one level id, without the way over the map.
/// </summary>
public sealed class UIDailyChallengeIslandTest : Component
{
    public UIStatusName m_level = UIStatusName.UIDailyChallengeIsland;
    public int m_levelId;

    protected override void OnStart() =>
        CanvasEventListener.Get(this).onPointerClick = _ => UIManager.Instance.Open(m_level, m_levelId);
}
