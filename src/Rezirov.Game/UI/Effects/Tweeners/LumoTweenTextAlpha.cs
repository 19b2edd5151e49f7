/*
 * Supplies the object's label as the graphic that the inherited fade works on; LumoTweenAlpha adds
 * this component when its object has no image.
 */
namespace Rezirov.Game.UI;

/// <summary>Fades the label on its object.</summary>
public sealed class LumoTweenTextAlpha : GlideTweenerAlpha
{
    public Label? text
    {
        get => field ??= Node.Get<Label>();
        set;
    }

    protected override Graphic? Target => text;

    protected override void Fade(bool forward)
    {
        if (text is null)
            Log.Error($"{Node.Path} has no label to fade.");
        base.Fade(forward);
    }
}
