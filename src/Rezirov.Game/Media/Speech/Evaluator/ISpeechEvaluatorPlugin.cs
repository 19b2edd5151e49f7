namespace Rezirov.Game.Media;

/// <summary>Judges a text read aloud, and answers to <see cref="EvaluatorMgr.ObjectName"/>. The desktop has none.</summary>
public interface ISpeechEvaluatorPlugin : ISpeechPlugin
{
    bool IsEvaluating { get; }

    /// <summary>Starts listening for the text and returns a code for the log.</summary>
    int Start(string eva);
}
