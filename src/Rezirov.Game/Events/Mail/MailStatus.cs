namespace Rezirov.Game.Events;

/// <summary>The values of a mail's <c>state</c>.</summary>
public enum MailStatus
{
    Unread = 0,
    Read = 1,
    GiftsClaimed = 2,
    Deleted = 3,
}
