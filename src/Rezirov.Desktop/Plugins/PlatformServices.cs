using Rezirov.Engine.Scene;
using Rezirov.Game.Core;
using Rezirov.Game.Services;

namespace Rezirov.Desktop.Plugins;

/// <summary>What a desktop has in place of a phone's services. None of it reaches a third party.</summary>
public static class PlatformServices
{
    /// <summary>Plugs them into a stage that already has its <see cref="GameSettings"/>.</summary>
    public static void AddTo(Stage stage)
    {
        var settings = stage.Devices.Require<GameSettings>();
        var log = new ReportLog(stage.Settings);
        stage.Devices.Add<IChannelTool>(new SettingsChannelTool(settings));
        stage.Devices.Add<IWeChatPlugin>(new DesktopWeChat(stage, settings));
        stage.Devices.Add<IAnalytics>(new LogAnalytics(log));
        stage.Devices.Add<ICrashReporter>(new LogCrashReporter(stage, log));
    }
}
