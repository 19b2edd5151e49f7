namespace Rezirov.Game.Games;

/// <summary>
/// A loose slice, thrown about under physics. It is taken the moment it touches the slot of the next letter, even while
/// it is still held; letting it go anywhere else leaves it where it falls.
/// </summary>
public sealed class UICutThingSelectSliceMoveCtrl : UIBaseSelectCtrl
{
    private const float CountAfterSeconds = 1;

    /// <summary>
    /// The slot that has taken it. It may touch the next slot in the same step, and must not fill that one too.
    /// </summary>
    private UICutThingSlice? m_slot;

    protected override bool PointUpSpeedZero => false;

    protected override bool TakenOnTouch => true;

    private UICutThingSlice? Slice => Node.Parent?.Get<UICutThingSlice>();

    protected override void OnStart()
    {
        base.OnStart();
        m_isKinematics = false;
    }

    /// <summary>A slice is never sent home: only touching its slot counts.</summary>
    protected override void GoPointUp(PointerEvent pointer)
    {
    }

    protected override bool GetMatch()
    {
        if (m_slot is not null || Slice is not { m_random: true } slice || SlotOf(m_collider) is not { } slot)
            return false;
        if (UICutThing.Instance?.TryPutBack(slice.Letter, slot) != true)
            return false;

        m_slot = slot;
        return true;
    }

    protected override void RighMatchAction()
    {
        if (m_slot is not { } slot || Slice is not { } slice)
            return;

        Node.Active = false;
        slot.TweenMelonAlpha(1);
        slot.Collider.Enabled = false;
        AudioManager.Instance.PlayEffect1(slice.Letter, force: true, loop: false);
        slot.After(CountAfterSeconds, () => UICutThing.Instance?.AddMatchLetterCount());
    }

    protected override void WrongMatchAction()
    {
    }

    private static UICutThingSlice? SlotOf(Collider? target) =>
        target?.Node.Parent?.Get<UICutThingSlice>() is { m_random: false } slot ? slot : null;
}
