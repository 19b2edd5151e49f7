namespace Rezirov.Protocol;

/// <summary>The reply of "mail/BatchGift".</summary>
public sealed class MailBatchGiftReply
{
    public List<MailGift> gift = [];

    /// <summary>The amount gained, not a total.</summary>
    public int decorate;
}
