namespace Rezirov.Game.Media;

/// <summary>Judging the child's reading of a given word. No screen uses it.</summary>
public sealed class SpeechEvaluatorManager : Component
{
    private static readonly RunLocal<string> s_recordFilePath = new(() => "");
    private static readonly RunLocal<Action<string>?> s_resultHandlers = new();

    /// <summary>The speech service's application id.</summary>
    public string android_appid = "";

    /// <summary>Every result as it arrives; <see cref="EvaluatorMgr.ErrorResult"/> for an error.</summary>
    public static event Action<string> OnResultEvent
    {
        add => s_resultHandlers.Value += value;
        remove => s_resultHandlers.Value -= value;
    }

    /// <summary>The WAV file of the latest attempt; empty before set-up.</summary>
    public static string currentRecordFilePath => s_recordFilePath.Value;

    public static bool IsEvaluating => EvaluatorMgr.isEvaluating;

    public static void StartSpeech(string eva) => EvaluatorMgr.Start(eva);

    public static void StopSpeech() => EvaluatorMgr.Stop();

    public static void CancelSpeech() => EvaluatorMgr.Cancel();

    /// <summary>Stores the latest attempt under a path given without its ending, and throws if there is none.</summary>
    public static void SaveRecord(string filepath) =>
        Utility.WaveToMP3(currentRecordFilePath, filepath + ".mp3", SpeechReceiver.Mp3Preset);

    public static void PlayRecord(string filepath) => Mp3Play.Play(filepath + ".mp3");

    protected override void OnStart()
    {
        SpeechReceiver.StartFileLog();
        EvaluatorMgr.Init(android_appid);
        EvaluatorMgr.SetCallback(OnResult);
        InitParameter();
    }

    private static void InitParameter()
    {
        EvaluatorMgr.SetParameter(EvaluatorMgr.LANGUAGE, EvaluatorMgr.en_us);
        EvaluatorMgr.SetParameter(EvaluatorMgr.CATEGORY, EvaluatorMgr.read_word);
        EvaluatorMgr.SetParameter(EvaluatorMgr.TEXT_ENCODING, EvaluatorMgr.utf_8);
        EvaluatorMgr.SetParameter(EvaluatorMgr.VAD_BOS, "3000");
        EvaluatorMgr.SetParameter(EvaluatorMgr.VAD_EOS, "1000");
        EvaluatorMgr.SetParameter(EvaluatorMgr.SPEECH_TIMEOUT, "3000");
        EvaluatorMgr.SetParameter(EvaluatorMgr.RESULT_LEVEL, EvaluatorMgr.plain);
        EvaluatorMgr.SetParameter(EvaluatorMgr.AUDIO_FORMAT, EvaluatorMgr.wav);
        s_recordFilePath.Value = SpeechReceiver.RecordPath;
        EvaluatorMgr.SetParameter(EvaluatorMgr.ISE_AUDIO_PATH, currentRecordFilePath);
    }

    private static void OnResult(string text) => s_resultHandlers.Value?.Invoke(text);
}
