namespace Rezirov.Game.Games;

/// <summary>
/// A word of a sentence train's row. It fits only a carriage of its own train's colour, told by the box pictures, and a
/// loaded carriage takes no second box.
/// </summary>
public sealed class UITrainWordCommonTrainBoxCtrl : TrainBoxCtrl
{
    protected override bool GetMatch() =>
        base.GetMatch() && m_collider is { } target
        && Node.Get<Image>()?.Sprite?.Name is { } box
        && target.Node.GetInChildren<Image>(includeInactive: true)?.Sprite?.Name == box;

    protected override void RighMatchAction()
    {
        m_cacheCollider?.Enabled = false;
        base.RighMatchAction();
    }
}
