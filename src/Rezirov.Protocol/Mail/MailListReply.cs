namespace Rezirov.Protocol;

/// <summary>The reply of "mail/get".</summary>
public sealed class MailListReply
{
    public List<MailDataModel> mail = [];
}
