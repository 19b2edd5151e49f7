/*
 * Writes exceptions to the ReportLog, headed by the build text that ConfigureDefault and Start put
 * together. Nothing is caught until EnableExceptionHandler subscribes Report to the stage's log
 * and to the process's unhandled exceptions.
 */
using Rezirov.Engine.Scene;
using Rezirov.Game.Services;

namespace Rezirov.Desktop.Plugins;

/// <summary>Crash reports that stay on this machine.</summary>
internal sealed class LogCrashReporter(Stage stage, ReportLog log) : ICrashReporter
{
    private string m_build = "";
    private string m_lastReport = "";

    public bool DebugMode { get; set; }

    public void ConfigureDefault(string channel, string version, string user, TimeSpan delay) =>
        m_build = $"version={version} channel={channel}";

    /// <summary>
    /// Goes in front of what ConfigureDefault set, so it must come second: ConfigureDefault
    /// replaces the whole text.
    /// </summary>
    public void Start(string appId) => m_build = $"app={appId} {m_build}";

    public void EnableExceptionHandler()
    {
        stage.Logged += entry => Report(entry.Exception);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Report(crash.ExceptionObject);
    }

    public void Note(string message)
    {
        if (DebugMode)
            log.Write(message);
    }

    /// <summary>
    /// Log entries without an exception arrive as null and are dropped. Only the last report is
    /// compared, so A, A, B, A writes three.
    /// </summary>
    private void Report(object? exception)
    {
        // A callback that throws on every frame is reported once.
        if (exception?.ToString() is not { } report || report == m_lastReport)
            return;

        m_lastReport = report;
        log.Write($"crash {m_build}{Environment.NewLine}{report}");
    }
}
