namespace Rezirov.Protocol;

/// <summary>One gift in a mail.</summary>
public sealed class MailGift
{
    /// <summary>A <see cref="GiftType"/>.</summary>
    public int type;

    public int id;
    public int count;
}
