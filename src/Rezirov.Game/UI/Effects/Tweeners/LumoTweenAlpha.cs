namespace Rezirov.Game.UI;

/// <summary>Fades the image on its object. Where there is none, it hands over to a fader for the label.</summary>
public sealed class LumoTweenAlpha : GlideTweenerAlpha
{
    private const float RemovalSeconds = 1;

    public bool Forward = true;

    public Image? sprite
    {
        get => field ??= Node.Get<Image>();
        set;
    }

    protected override Graphic? Target => sprite;

    protected override void Fade(bool forward)
    {
        Forward = forward;
        if (sprite is null)
            HandOverToText();
        else
            base.Fade(forward);
    }

    private void HandOverToText()
    {
        Destroy(RemovalSeconds);
        var heir = Node.Add<LumoTweenTextAlpha>();
        (heir.StartAlpha, heir.EndAlpha, heir.durtion) = (StartAlpha, EndAlpha, durtion);
        (heir.style, heir.IsStartRun) = (style, IsStartRun);
        if (Forward)
            heir.PlayForward();
        else
            heir.PlayReverse();
    }
}
