namespace Rezirov.LocalServer.Mail;

/// <summary>The states of a mail. A mail only ever moves up through them.</summary>
internal static class MailState
{
    public const int Unread = 0;
    public const int Read = 1;
    public const int Claimed = 2;
    public const int Deleted = 3;
}
