namespace Rezirov.Protocol;

/// <summary>The state of the offer of power for sharing.</summary>
public sealed class Share
{
    public long date;

    /// <summary>0 not shared yet, 1 shared, 2 cheered by five friends.</summary>
    public int status;

    /// <summary>The power won by sharing.</summary>
    public int power;

    /// <summary>The friends who have cheered.</summary>
    public int shareCount;
}
