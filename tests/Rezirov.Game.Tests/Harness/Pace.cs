namespace Rezirov.Game.Tests.Harness;

/// <summary>
/// How a player takes her turns: how long she looks between two moves, and whether she first waits for a still screen.
/// </summary>
internal sealed record Pace(float LookSeconds, bool WaitsForStillness = false)
{
    /// <summary>Moves again a quarter of a second after the last, whatever is still on its way.</summary>
    public static Pace Machine { get; } = new(0.25f);

    /// <summary>
    /// A child who watches each star to its place and each piece to its rest before she touches the screen again.
    /// </summary>
    public static Pace Watchful { get; } = new(0.25f, WaitsForStillness: true);

    /// <summary>A child who looks around for seconds between two moves.</summary>
    public static Pace Dawdling { get; } = new(4);
}
