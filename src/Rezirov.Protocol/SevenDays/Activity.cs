namespace Rezirov.Protocol;

/// <summary>
/// One day of a topic. Its status is 0 before the shooting game, 1 before the word battle, 2 while the gift waits and 3
/// after it.
/// </summary>
public sealed class Activity : Status
{
    public long date;

    /// <summary>The words of the shooting game.</summary>
    public List<string> ac1 = [];

    /// <summary>The words of the word battle.</summary>
    public List<string> ac2 = [];
}
