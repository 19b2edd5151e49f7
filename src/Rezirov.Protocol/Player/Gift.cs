namespace Rezirov.Protocol;

/// <summary>An item held besides furniture. Its id is the item's number in decimal.</summary>
public sealed class Gift : Status2
{
    /// <summary>A <see cref="GiftType"/>.</summary>
    public int type;

    public int count;
    public long date;
}
