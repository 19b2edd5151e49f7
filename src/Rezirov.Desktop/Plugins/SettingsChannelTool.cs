using Rezirov.Game.Core;
using Rezirov.Game.Services;

namespace Rezirov.Desktop.Plugins;

/// <summary>No store stamps a desktop build, so its channel is a setting.</summary>
internal sealed class SettingsChannelTool(GameSettings settings) : IChannelTool
{
    public string GetChannel() => settings.channel;
}
