namespace Rezirov.Engine.Scene;

/// <summary>The current stage's time.</summary>
public static class Clock
{
    /// <summary>Every frame is equally long: a stall makes the game late, never jumpy.</summary>
    public const float DeltaTime = (float)Stage.FrameSeconds;

    public const float FixedDeltaTime = (float)Stage.FixedStepSeconds;

    public static int Frame => Stage.Current.Frame;

    /// <summary>Seconds of frames played since launch.</summary>
    public static float Time => (float)Stage.Current.Time;

    /// <summary>Seconds since launch, stalls and minimised time included.</summary>
    public static double RealTime => Source.GetElapsedTime(Stage.Current.StartTimestamp).TotalSeconds;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Source.GetUtcNow().LocalDateTime;

    private static TimeProvider Source => Stage.Current.Settings.Time;
}
