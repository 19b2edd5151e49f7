namespace Rezirov.Game.Media;

/// <summary>What the recogniser and the evaluator share. Both answer by messages to a <see cref="SpeechReceiver"/>.</summary>
public interface ISpeechPlugin
{
    void Init(string appid);

    void SetParameter(string name, string? value);

    /// <summary>Ends the listening; the result follows.</summary>
    void Stop();

    /// <summary>Ends the listening with no result.</summary>
    void Cancel();
}
