/*
 * Configures and starts the host's crash reporter when the component starts; later, a table sync
 * can still switch its debug mode through SetDebugMode.
 */
namespace Rezirov.Game.Services;

/// <summary>Sets up the crash reporter, where the host has one.</summary>
public sealed class CrashReportManager : Component
{
    private const string UserName = "pemo";

    public static CrashReportManager? Instance => Sole<CrashReportManager>.Instance;

    private static ICrashReporter? Reporter => Stage.Current.Devices.Find<ICrashReporter>();

    /// <summary>
    /// TableUpdate.Store calls this when the synced tables hold a row for this release, replacing
    /// the mode chosen in OnStart.
    /// </summary>
    public static void SetDebugMode(bool debug) => Reporter?.DebugMode = debug;

    protected override void OnWake() => Sole<CrashReportManager>.Instance = this;

    protected override void OnStart()
    {
        if (Reporter is not { } reporter)
            return;

        // With no version row stored for this build, debug mode is off.
        reporter.DebugMode = ConfigVersionModel.GetVersion()?.debug ?? false;
        reporter.ConfigureDefault(AppChannel.GetChannelChinese(), AppChannel.Release, UserName, TimeSpan.Zero);
        reporter.Start(GameSettings.Current.crashReportId);
        reporter.EnableExceptionHandler();
        reporter.Note("The crash reporter is set up.");
    }
}
