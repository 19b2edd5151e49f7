/*
 * Creates one hidden highlight at the start, fitted to its object's size and enlarged by 1.3, then
 * toggles it on press and release.
 */
namespace Rezirov.Game.UI;

/// <summary>Shows a highlight over its object while that is pressed.</summary>
public sealed class UIPointerEffects : UIBaseInit
{
    private const float HighlightScale = 1.3f;

    protected override void OnStart()
    {
        if (CreateUI(nameof(UIPointerEffects), Node) is not { } highlight)
            return;

        highlight.SizeDelta = Node.SizeDelta;
        highlight.LocalScale = new Vector2(HighlightScale);
        // The highlight lies over the object and would otherwise catch its touches.
        highlight.Get<Image>()?.TakesInput = false;
        highlight.Active = false;

        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown = _ => highlight.Active = true;
        listener.onPointerUp = _ => highlight.Active = false;
    }
}
