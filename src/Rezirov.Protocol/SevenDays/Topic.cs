namespace Rezirov.Protocol;

/// <summary>One seven-day activity.</summary>
public sealed class Topic
{
    public int id;

    /// <summary>The days opened so far.</summary>
    public List<Activity> item = [];
}
