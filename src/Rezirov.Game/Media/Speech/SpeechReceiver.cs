using System.Net.NetworkInformation;

namespace Rezirov.Game.Media;

/// <summary>Takes a speech plug-in's messages, which name these methods and the object, and guards the calls to it.</summary>
public abstract class SpeechReceiver : Component
{
    public const string LANGUAGE = "language";
    public const string en_us = "en_us";
    public const string AUDIO_FORMAT = "audio_format";
    public const string wav = "wav";

    /// <summary>The average bit rate of stored recordings, in kbit/s.</summary>
    public const int Mp3Preset = 64;

    /// <summary>The one file that every attempt is recorded to.</summary>
    internal static string RecordPath => ResourcesPath.LocalTempPath + "CurrentRecord.wav";

    public void InitEnd(string code) => Logger.LogDebug($"{Name}:InitEnd:{code}");

    public void onBeginOfSpeech(string _) => Logger.LogDebug("onBeginOfSpeech");

    public void onEndOfSpeech(string _) => Logger.LogDebug("onEndOfSpeech");

    public void onVolumeChanged(string _)
    {
    }

    public virtual void onError(string error) => Logger.LogDebug("onError:{0}", error);

    public abstract void onResult(string text);

    internal static void StartFileLog()
    {
        Logger.CreateInstance();
        if (Debuger.EnableLog)
            Logger.LogDebug(NetworkInterface.GetIsNetworkAvailable() ? "Reachable" : "NotReachable");
    }

    /// <summary>Runs a plug-in call; a failure goes to the file log and never reaches the game.</summary>
    protected static T SalfCall<T>(Func<T> call, T fallback)
    {
        SalfCall(() => { fallback = call(); });
        return fallback;
    }

    protected static void SalfCall(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Logger.LogException(exception);
        }
    }
}
