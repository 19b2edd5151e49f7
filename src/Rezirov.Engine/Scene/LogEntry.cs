/*
 * Carries one log message; its text shows the exception, if any, instead of Message.
 */
namespace Rezirov.Engine.Scene;

public sealed record LogEntry(LogKind Kind, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Kind}: {Exception?.ToString() ?? Message}";
}
