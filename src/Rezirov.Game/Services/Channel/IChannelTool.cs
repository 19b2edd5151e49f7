namespace Rezirov.Game.Services;

/// <summary>The plug-in that knows through which store this copy was distributed.</summary>
public interface IChannelTool
{
    string GetChannel();
}
