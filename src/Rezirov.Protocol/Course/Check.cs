namespace Rezirov.Protocol;

/// <summary>The progress of one level. Its status is a <see cref="LevelState"/>.</summary>
public sealed class Check : Status2
{
    /// <summary>How often the level was won.</summary>
    public int count;
}
