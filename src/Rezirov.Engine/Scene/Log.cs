/*
 * Wraps each message in a LogEntry of the matching kind and hands it to the current stage; without
 * a stage the message is dropped.
 */
namespace Rezirov.Engine.Scene;

/// <summary>Writes to <see cref="Stage.Logged"/>. Safe on any thread.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogKind.Info, message);

    public static void Warning(string message) => Write(LogKind.Warning, message);

    public static void Error(string message) => Write(LogKind.Error, message);

    private static void Write(LogKind kind, string message) => Stage.CurrentOrNull?.Write(new LogEntry(kind, message));
}
