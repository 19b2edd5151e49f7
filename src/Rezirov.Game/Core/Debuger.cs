/*
 * Sends messages of three levels to the engine's log while a shared switch is on. The overloads
 * without a scene object pass null to those with one, which pick the engine method for their level
 * and meet in a single private writer.
 */
using System.Diagnostics;

namespace Rezirov.Game.Core;

/// <summary>The game's one road to the log, behind a switch that comes from this release's row of the version table.</summary>
public static class Debuger
{
    private static readonly RunLocal<bool> s_enableLog = new();
    private static readonly RunLocal<bool> s_alwaysTrace = new();

    public static bool EnableLog
    {
        get => s_enableLog.Value;
        set => s_enableLog.Value = value;
    }

    /// <summary>Adds a stack trace to every message.</summary>
    public static bool EnbaleLogStackTracse
    {
        get => s_alwaysTrace.Value;
        set => s_alwaysTrace.Value = value;
    }

    public static void Log(object? message, bool stackTrace = false) => Log(message, null, stackTrace);

    public static void LogWarning(object? message, bool stackTrace = false) => LogWarning(message, null, stackTrace);

    public static void LogError(object? message, bool stackTrace = false) => LogError(message, null, stackTrace);

    public static void Log(object? message, SceneObject? context, bool stackTrace = false) =>
        Write(Engine.Scene.Log.Info, message, context, stackTrace);

    public static void LogWarning(object? message, SceneObject? context, bool stackTrace = false) =>
        Write(Engine.Scene.Log.Warning, message, context, stackTrace);

    public static void LogError(object? message, SceneObject? context, bool stackTrace = false) =>
        Write(Engine.Scene.Log.Error, message, context, stackTrace);

    private static void Write(Action<string> log, object? message, SceneObject? context, bool stackTrace)
    {
        // Tested before any text is built, so a silenced call costs no formatting or stack walk.
        if (!EnableLog)
            return;

        // A null message becomes empty text; message "x" with context c becomes "x [c]".
        var text = context is null ? $"{message}" : $"{message} [{context}]";
        // Either the call's own flag or the global one adds the trace, which begins at this
        // method.
        log(stackTrace || EnbaleLogStackTracse ? $"{text}\n{new StackTrace(fNeedFileInfo: true)}" : text);
    }
}
