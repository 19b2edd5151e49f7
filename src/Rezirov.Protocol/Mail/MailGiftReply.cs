namespace Rezirov.Protocol;

/// <summary>The reply of "mail/Gift".</summary>
public sealed class MailGiftReply
{
    public List<MailGift> gift = [];

    /// <summary>The amount gained, not a total.</summary>
    public int decorate;

    public int state;

    /// <summary>True when nothing is left to claim in any mail.</summary>
    public bool have;
}
