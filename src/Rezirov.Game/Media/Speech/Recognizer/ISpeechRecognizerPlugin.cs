namespace Rezirov.Game.Media;

/// <summary>
/// Turns an utterance into text, and is never told which word is expected. An attempt is recorded to the file named by
/// <see cref="VoiceMgr.ASR_AUDIO_PATH"/>, and ends with two "onResult" messages to <see cref="VoiceMgr.ObjectName"/>:
/// the text, and <see cref="VoiceMgr.EndOfUtterance"/>, by which time the file is closed.
/// </summary>
public interface ISpeechRecognizerPlugin : ISpeechPlugin
{
    bool IsListening { get; }

    /// <summary>Starts an attempt and returns a code for the log.</summary>
    int Start();

    bool CheckServiceInstalled();

    /// <summary>Where the service for recognising on this machine can be had.</summary>
    string GetServiceUrl();
}
