/*
 * Grows its object on press and brings it back on release, to a scale of one whatever it had
 * before.
 */
namespace Rezirov.Game.UI;

/// <summary>Scales its object while it is pressed.</summary>
public sealed class ButtonScale : Component
{
    private const float Seconds = 0.1f;

    public Vector2 scale = new(1.1f);

    protected override void OnStart()
    {
        var listener = CanvasEventListener.Get(this);
        // Added with +=, so handlers already on the listener stay.
        listener.onPointerDown += GoDownClick;
        listener.onPointerUp += GoUpClick;
    }

    private void GoDownClick(PointerEvent pointer) => Node.TweenScale(scale, Seconds);

    private void GoUpClick(PointerEvent pointer) => Node.TweenScale(Vector2.One, Seconds);
}
