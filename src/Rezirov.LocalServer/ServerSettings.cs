namespace Rezirov.LocalServer;

/// <summary>What a <see cref="GameServer"/> is started with.</summary>
public sealed record ServerSettings
{
    /// <summary>Where the database is kept. It is created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The output of the content build, with the tables and the packages to hand out.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The address to listen on. Port 0 takes a free port.</summary>
    public string Listen { get; init; } = "http://127.0.0.1:0";

    /// <summary>The time, and the time zone whose midnight begins a day.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Whether the cheat console's endpoints answer.</summary>
    public bool Cheats { get; init; }

    /// <summary>The id of the mascot's account. The game has the same setting, and finds the mascot's tree by it.</summary>
    public string MascotId { get; init; } = "mascot";

    /// <summary>Fixes the server's draws of rewards and island games. Ids and tokens are never predictable.</summary>
    public int? Seed { get; init; }

    /// <summary>How often the database is copied while the server runs. It is copied when the server stops, too.</summary>
    public TimeSpan BackupInterval { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>Receives the server's own failures. Nothing that a caller sent is written here.</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;
}
