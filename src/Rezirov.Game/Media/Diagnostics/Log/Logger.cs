using System.Globalization;

namespace Rezirov.Game.Media;

/// <summary>
/// Mirrors the log into a file in the temporary folder. Any thread may log, and none waits for the disk.
/// The static operations do nothing until someone has created the log.
/// </summary>
public sealed partial class Logger : Singleton<Logger>, IDisposable
{
    public const string Filename = "Logger{0}.log";

    private readonly Stage m_stage = Stage.Current;

    public Logger()
    {
        try
        {
            logfile = FullPath;
            StartWriting();
            m_stage.Logged += LogCallback;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Release();
        }
    }

    public static string RootPath => App.TempFolder + "/";

    public static string FullPath => RootPath + Format(Filename, [GetNowTime()]);

    public string logfile { get; } = "";

    public static string GetNowTime() => Clock.LocalNow.ToString("yyyy-M-d-H-m-s", CultureInfo.InvariantCulture);

    public static void LogDebug(string format, params object?[] objs) => LogInfo(LogType.Log, format, objs);

    public static void MemoryLog(string format, params object?[] objs) => LogInfo(LogType.Log, format, objs);

    public static void LogWarning(string format, params object?[] objs) => LogInfo(LogType.Warning, format, objs);

    public static void LogError(string format, params object?[] objs) => LogInfo(LogType.Error, format, objs);

    public static void LogException(Exception ex) =>
        LogInfo(LogType.Exception, "Message:{0} StackTrace:{1} Source:{2}", ex.Message, ex.StackTrace, ex.Source);

    public static void LogInfo(LogType level, string format, params object?[] objs)
    {
        if (IsCreate)
            Instance.Log(level, format, objs);
    }

    /// <summary>Deletes the log files of all launches, as far as it can.</summary>
    public static void RemoveLogFile()
    {
        foreach (var file in Directory.GetFiles(RootPath, "*.log"))
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A file that is in use stays.
            }
        }
    }

    /// <summary>Logs a message and returns its finished text, which is empty while logging is off.</summary>
    public string Log(LogType level, string format, params object?[] objs)
    {
        if (!Debuger.EnableLog || !IsRun)
            return "";

        var text = Format(format, objs);
        Debuger.Log(text);
        Queue(level, text);
        return text;
    }

    /// <summary>Writes what is still queued and closes the file.</summary>
    public void Release()
    {
        m_stage.Logged -= LogCallback;
        StopWriting();
        ReleaseInstance();
    }

    /// <summary>The stage calls this as the launch ends, so the last lines are not lost.</summary>
    void IDisposable.Dispose() => Release();

    private static string Format(string format, object?[] objs) =>
        objs.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, objs);

    // Queued without an echo, which would come back here.
    private void LogCallback(LogEntry entry)
    {
        if (!Debuger.EnableLog)
            return;

        var level = entry.Kind switch
        {
            LogKind.Warning => LogType.Warning,
            LogKind.Error => LogType.Error,
            LogKind.Exception => LogType.Exception,
            _ => LogType.Log,
        };
        Queue(level, $"condition:{entry.Message}, stackTrace:{entry.Exception?.StackTrace}");
    }
}
