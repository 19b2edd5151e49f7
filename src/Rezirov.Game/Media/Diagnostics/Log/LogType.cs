namespace Rezirov.Game.Media;

/// <summary>A record's level, which the file log writes by name.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
