namespace Rezirov.Game.Media;

/// <summary>Speech recognition as the activities use it: listen, get the finished utterance, keep the recording.</summary>
public sealed class SpeechRecognizerManager : Component
{
    private static readonly RunLocal<string> s_recordFilePath = new(() => "");
    private static readonly RunLocal<Action<string>?> s_resultHandlers = new();

    /// <summary>The speech service's application id.</summary>
    public string android_appid = "";

    private string? m_result;

    /// <summary>A finished utterance; the text is empty if the recogniser reported none.</summary>
    public static event Action<string> OnResultEvent
    {
        add => s_resultHandlers.Value += value;
        remove => s_resultHandlers.Value -= value;
    }

    /// <summary>The WAV file of the latest attempt; empty before set-up.</summary>
    public static string currentRecordFilePath => s_recordFilePath.Value;

    public static bool IsListening => VoiceMgr.isListening;

    public static void StartSpeech() => VoiceMgr.Start();

    public static void StopSpeech() => VoiceMgr.Stop();

    /// <summary>Ends a recognition that is still running, as a screen does when it leaves or its time is up.</summary>
    public static void StopSpeechIfListening()
    {
        if (!IsListening)
            return;

        StopSpeech();
        Debuger.Log("IsListening , StopSpeech");
    }

    public static void CancelSpeech() => VoiceMgr.Cancel();

    /// <summary>Stores the latest attempt as an MP3 file; false if there is none or it cannot be converted.</summary>
    public static bool SaveRecord(string filepath)
    {
        if (!File.Exists(currentRecordFilePath))
        {
            Debuger.Log("currentRecordFilePath is not exist, detail : " + currentRecordFilePath);
            return false;
        }

        Debuger.Log("currentRecordFilePath is exist, detail : " + currentRecordFilePath);
        try
        {
            Utility.WaveToMP3(currentRecordFilePath, filepath, SpeechReceiver.Mp3Preset);
            return true;
        }
        catch (Exception exception)
        {
            Debuger.LogError($"The recording cannot be saved as {filepath}: {exception.Message}");
            return false;
        }
    }

    /// <param name="filepath">The recording's path without its ending.</param>
    public static void PlayRecord(string filepath) => Mp3Play.Play(filepath + ".mp3");

    public static void UseLocalService()
    {
        if (VoiceMgr.CheckServiceInstalled())
            UseEngine(VoiceMgr.TYPE_LOCAL);
        else
            App.OpenUrl(VoiceMgr.GetServiceUrl());
    }

    public static void UseCloudService() => UseEngine(VoiceMgr.TYPE_CLOUD);

    protected override void OnStart()
    {
        SpeechReceiver.StartFileLog();
        VoiceMgr.Init(android_appid);
        VoiceMgr.SetCallback(OnResult);
        InitParameter();
    }

    private static void UseEngine(string engine)
    {
        VoiceMgr.SetParameter(VoiceMgr.PARAMS, null);
        VoiceMgr.SetParameter(VoiceMgr.ENGINE_TYPE, engine);
    }

    private static void InitParameter()
    {
        VoiceMgr.SetParameter(VoiceMgr.LANGUAGE, VoiceMgr.en_us);
        VoiceMgr.SetParameter(VoiceMgr.ENGINE_TYPE, VoiceMgr.TYPE_CLOUD);
        VoiceMgr.SetParameter(VoiceMgr.AUDIO_FORMAT, VoiceMgr.wav);
        s_recordFilePath.Value = SpeechReceiver.RecordPath;
        VoiceMgr.SetParameter(VoiceMgr.ASR_AUDIO_PATH, currentRecordFilePath);
    }

    private void OnResult(string text)
    {
        if (text != VoiceMgr.EndOfUtterance)
        {
            m_result = text;
        }
        else if (s_resultHandlers.Value is { } handlers)
        {
            handlers(m_result ?? "");
            m_result = null;
        }
    }
}
