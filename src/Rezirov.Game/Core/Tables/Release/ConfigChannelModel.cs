namespace Rezirov.Game.Core;

/// <summary>How one release behaves on one distribution channel.</summary>
public sealed class ConfigChannelModel : ChannelInfo
{
    public static ConfigChannelModel? GetModel()
    {
        var channel = AppChannel.Channel;
        return ConfigManager.Rows<ConfigChannelModel>().Find(row => row.release == AppChannel.Release && row.channel == channel);
    }
}
