namespace Rezirov.Game.UI;

/// <summary>A fade, move or scale between two values that a template sets up, and that plays by itself when it starts.</summary>
public abstract class GlideTweener : Component
{
    public bool IsStartRun = true;
    public Style style;

    /// <summary>Runs at the end of a <see cref="Style.Once"/> play, and of no other.</summary>
    public Action? OnComplete;

    public enum Style
    {
        Once,
        Loop,

        /// <summary>There and back, once.</summary>
        Repeatedly,

        /// <summary>To and fro without end, beginning from the present value.</summary>
        PingPong,
    }

    public abstract void PlayForward();

    public abstract void PlayReverse();

    protected override void OnStart()
    {
        if (IsStartRun)
            PlayForward();
    }

    protected void Play<T>(T from, T to, Action<T> set, Func<T, Tween> tweenTo)
    {
        if (style != Style.PingPong)
            set(from);

        // Endless styles are one endless tween, so that what waits for motions to end knows they never do.
        _ = style switch
        {
            Style.Loop => tweenTo(to).Loops(Tween.Forever),
            // Each way eases out, as a yoyo that runs its way back in reverse would not.
            Style.PingPong =>
                tweenTo(to).OnComplete(() => this.TweenSequence().Append(tweenTo(from)).Append(tweenTo(to)).Loops(Tween.Forever)),
            Style.Repeatedly => tweenTo(to).OnComplete(() => tweenTo(from)),
            _ => tweenTo(to).OnComplete(() => OnComplete?.Invoke()),
        };
    }
}
