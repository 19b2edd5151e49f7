namespace Rezirov.Protocol;

/// <summary>Whether one release has to be updated.</summary>
public sealed class VersionUpdateModel
{
    public string buildName = "";
    public string release = "";
    public bool updateAndroid;
    public bool updateIOS;
    public List<ChannelInfo> channelInfo = [];
    public string logicServerAddress = "";
}
