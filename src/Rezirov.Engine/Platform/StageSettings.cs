namespace Rezirov.Engine.Platform;

/// <summary>What a host tells a stage about its surroundings.</summary>
public sealed record StageSettings
{
    /// <summary>The content build's output, with the packaged resources and packages. Read-only.</summary>
    public string ContentFolder { get; init; } = "";

    /// <summary>The player's files, which outlive the launch.</summary>
    public string DataFolder { get; init; } = "";

    public string ProductName { get; init; } = "";
    public string Identifier { get; init; } = "";
    public string Version { get; init; } = "";

    /// <summary>The components that templates may name.</summary>
    public ComponentCatalog Components { get; init; } = ComponentCatalog.EngineOnly;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>How long a web call waits for a server that sends nothing, unless the call says otherwise.</summary>
    public TimeSpan WebSilenceLimit { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Makes a launch repeatable; null for a different one each time.</summary>
    public int? Seed { get; init; }
}
