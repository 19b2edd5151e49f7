/*
 * Passes presses, releases and drop results to the current UIWhatNext, which holds the turn's
 * state and decides what counts.
 */
namespace Rezirov.Game.Games;

/// <summary>One of the two choices. It comes to the front while held, and lights the slot.</summary>
public sealed class UIWhatNextSelectCtrl : UIBaseSelectCtrl
{
    private const string LitSlot = "UIWhatNextDottedLine2";

    /// <summary>
    /// Null without an image or sprite, which CheckMatch counts as wrong.
    /// </summary>
    public string? SpriteName => Node.Get<Image>()?.Sprite?.Name;

    private static UIWhatNext? Game => UIWhatNext.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown += _ =>
        {
            Node.BringToFront();
            Game?.Hold(GetS(LitSlot));
        };
        listener.onPointerUp += _ => Game?.Let();
    }

    /// <summary>
    /// A match also marks the turn answered, so asking again returns false.
    /// </summary>
    protected override bool GetMatch() => Game?.Judge(this) == true;

    protected override void RighMatchAction() => Game?.RightDrop(this);

    protected override void WrongMatchAction() => Game?.SelectWrong();
}
