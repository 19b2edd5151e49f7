namespace Rezirov.Protocol;

/// <summary>How one release behaves on one distribution channel.</summary>
public class ChannelInfo
{
    public string release = "";
    public string channel = "";

    /// <summary>A forced update is due.</summary>
    public bool update;

    /// <summary>Players sign in with WeChat.</summary>
    public bool login;

    /// <summary>Where the update is; empty means that the game quits instead.</summary>
    public string download = "";
}
