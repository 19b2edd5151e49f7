namespace Rezirov.Protocol;

/// <summary>One mail.</summary>
public sealed class MailDataModel
{
    public string id = "";

    /// <summary>The sender.</summary>
    public string name = "";

    public string title = "";
    public string content = "";

    /// <summary>Unix seconds in decimal.</summary>
    public string time = "";

    public List<MailGift> mailGift = [];
    public string avatar = "";

    /// <summary>0 unread, 1 read, 2 gifts claimed, 3 deleted.</summary>
    public int state;
}
