using System.Diagnostics.CodeAnalysis;

namespace Rezirov.Engine.Tweening;

/// <summary>Shapes and stops a tween. Every call is harmless on a null or dead one, and a hook replaces the one before.</summary>
public static class TweenHandle
{
    /// <summary>Replaces the default: out-quad, or linear for a sequence or a shake.</summary>
    public static T Ease<T>(this T tween, Ease ease) where T : Tween?
    {
        tween?.Curve = ease;
        return tween;
    }

    /// <summary>Waits before the first pass. The start value is read after the wait.</summary>
    public static T Delay<T>(this T tween, float seconds) where T : Tween?
    {
        tween?.DelaySeconds = seconds;
        return tween;
    }

    /// <summary>Plays that many passes, or <see cref="Tween.Forever"/>; each takes the tween's whole time.</summary>
    public static T Loops<T>(this T tween, int passes, LoopKind kind = LoopKind.Restart) where T : Tween?
    {
        tween?.Passes = passes < 0 ? Tween.Forever : Math.Max(passes, 1);
        tween?.LoopKind = kind;
        return tween;
    }

    /// <summary>Lets the tween outlive <see cref="Tweens.KillAll"/>.</summary>
    public static T SpareFromKillAll<T>(this T tween) where T : Tween?
    {
        tween?.IsSpared = true;
        return tween;
    }

    /// <summary>Once, when the delay is over.</summary>
    public static T OnStart<T>(this T tween, Action? call) where T : Tween?
    {
        tween?.Started = call;
        return tween;
    }

    /// <summary>After the start, and whenever the tween goes on after a pause.</summary>
    public static T OnPlay<T>(this T tween, Action? call) where T : Tween?
    {
        tween?.Played = call;
        return tween;
    }

    /// <summary>Every frame, after the value has been set.</summary>
    public static T OnUpdate<T>(this T tween, Action? call) where T : Tween?
    {
        tween?.Updated = call;
        return tween;
    }

    /// <summary>At the end of every pass, the last one included.</summary>
    public static T OnLoop<T>(this T tween, Action? call) where T : Tween?
    {
        tween?.Looped = call;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? call) where T : Tween?
    {
        tween?.Completed = call;
        return tween;
    }

    /// <summary>When the tween is killed, or after it has completed.</summary>
    public static T OnKill<T>(this T tween, Action? call) where T : Tween?
    {
        tween?.Killed = call;
        return tween;
    }

    /// <summary>True from its creation, through its delay, until it is paused, completes or dies.</summary>
    public static bool IsPlaying([NotNullWhen(true)] this Tween? tween) =>
        tween is { IsDead: false, IsPaused: false, IsComplete: false };

    /// <summary>Stops the tween where it is; it does not complete.</summary>
    public static void Kill(this Tween? tween) => tween?.End();

    public static void Pause(this Tween? tween) => tween?.IsPaused = tween.OwesPlayed = true;

    public static void Resume(this Tween? tween) => tween?.IsPaused = false;
}
