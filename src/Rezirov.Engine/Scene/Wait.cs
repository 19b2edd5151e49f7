namespace Rezirov.Engine.Scene;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    internal float Duration { get; private init; }
    internal bool IsEndOfFrame { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerator<Wait>? Nested { get; private init; }

    /// <summary>At least until the next frame, however short the time.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Asks once a frame; does not wait at all when the condition holds already.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs other steps as part of this routine, and goes on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Nested = steps };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>
    /// Until the tween has completed, or was killed, also by its target's end. A paused tween is waited for. The routine
    /// goes on in the frame in which the tween completed, since routines run after tweens.
    /// </summary>
    public static Wait For(Tween tween) => Until(() => tween.IsDead || tween.IsComplete);
}
