namespace Rezirov.Protocol;

/// <summary>The reply of "activity/gift".</summary>
public sealed class ActivityGiftReply
{
    public List<Topic> ac = [];

    /// <summary>The new total.</summary>
    public int decorate;

    /// <summary>The new furniture list, or empty when it has not changed.</summary>
    public List<Count> ft = [];

    /// <summary>The furniture or flotage won.</summary>
    public List<int> ftId = [];

    /// <summary>The seeds won.</summary>
    public int seed;

    /// <summary>The new item list, or empty when it has not changed.</summary>
    public List<Gift> gf = [];

    /// <summary>One new item to append; never sent together with <see cref="gf"/>.</summary>
    public Gift? gift;

    /// <summary>The keys won.</summary>
    public int key;

    /// <summary>A <see cref="GiftType"/>.</summary>
    public int type;
}
