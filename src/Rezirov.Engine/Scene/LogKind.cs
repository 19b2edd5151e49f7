/*
 * Tells log entries apart by kind; Log itself writes only the first three.
 */
namespace Rezirov.Engine.Scene;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}
