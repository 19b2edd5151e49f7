namespace Rezirov.ContentBuild.Pipeline;

/// <summary>How a content package reaches the player.</summary>
public enum Delivery
{
    /// <summary>It is installed with the game.</summary>
    Packaged,

    /// <summary>The game downloads it from the server.</summary>
    Served,
}
