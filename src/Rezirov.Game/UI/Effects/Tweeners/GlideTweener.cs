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

        tweenTo(to).OnComplete(style switch
        {
            Style.Loop => () => Play(from, to, set, tweenTo),
            Style.Repeatedly => () => tweenTo(from),
            Style.PingPong => () => Play(to, from, set, tweenTo),
            _ => () => OnComplete?.Invoke(),
        });
    }
}
