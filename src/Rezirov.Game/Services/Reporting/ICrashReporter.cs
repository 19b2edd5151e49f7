/*
 * Implemented by the host; CrashReportManager sets DebugMode, then calls ConfigureDefault, Start,
 * EnableExceptionHandler and Note, in that order.
 */
namespace Rezirov.Game.Services;

/// <summary>The plug-in that records uncaught exceptions.</summary>
public interface ICrashReporter
{
    bool DebugMode { set; }

    void ConfigureDefault(string channel, string version, string user, TimeSpan delay);

    void Start(string appId);

    void EnableExceptionHandler();

    void Note(string message);
}
