namespace Rezirov.Game.Tests.Harness;

/// <summary>How a launch differs from that of a new device with a server of its own.</summary>
internal sealed record LaunchOptions
{
    /// <summary>A server that the test owns, for instance to share it between two children.</summary>
    public TestServer? Server { get; init; }

    public string? DataFolder { get; init; }

    /// <summary>Where the game looks for its server, if not at the real one.</summary>
    public string? Portal { get; init; }

    public string ChildName { get; init; } = "乐乐";

    public int Seed { get; init; } = 1;

    /// <summary>Lets the start movie play out, where a launch otherwise taps it away at once.</summary>
    public bool LeavesMovie { get; init; }

    /// <summary>Runs before the game starts: to plug in devices, change settings or put files in place.</summary>
    public Action<Stage>? SetUp { get; init; }
}
