namespace Rezirov.Protocol;

/// <summary>The reply of "user/catch".</summary>
public sealed class CatchReply
{
    public int giftType;
    public int giftId;

    /// <summary>The seeds won.</summary>
    public int num;

    public CatchModel? catchmodel;
}
