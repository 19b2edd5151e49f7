namespace Rezirov.Game.UI;

/// <summary>A tweener that changes only the alpha of a graphic on its object.</summary>
public abstract class GlideTweenerAlpha : GlideTweener
{
    public float StartAlpha;
    public float EndAlpha;

    /// <summary>Seconds; spelt as templates have it.</summary>
    public float durtion = 1;

    public float GetAlpha => Target?.Alpha ?? 0;

    protected abstract Graphic? Target { get; }

    public override void PlayForward() => Fade(forward: true);

    public override void PlayReverse() => Fade(forward: false);

    protected virtual void Fade(bool forward)
    {
        var (from, to) = forward ? (StartAlpha, EndAlpha) : (EndAlpha, StartAlpha);
        if (Target is { } target)
            Play(from, to, alpha => target.Alpha = alpha, alpha => target.TweenAlpha(alpha, durtion));
    }
}
