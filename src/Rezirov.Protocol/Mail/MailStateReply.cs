namespace Rezirov.Protocol;

/// <summary>The reply of "mail/read" and of "mail/Delete".</summary>
public sealed class MailStateReply
{
    public int state;

    /// <summary>Whether any mail remains.</summary>
    public bool have;
}
