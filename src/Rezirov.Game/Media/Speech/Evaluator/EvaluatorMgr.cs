namespace Rezirov.Game.Media;

/// <summary>Receives the evaluator's messages, and calls it through <see cref="Evaluator"/> with each step logged.</summary>
public sealed class EvaluatorMgr : SpeechReceiver
{
    public const string ObjectName = "SpeechEvaluator";
    public const string ErrorResult = "-1";

    public const string CATEGORY = "category";
    public const string read_word = "read_word";
    public const string TEXT_ENCODING = "text_encoding";
    public const string utf_8 = "utf-8";
    public const string VAD_BOS = "vad_bos";
    public const string VAD_EOS = "vad_eos";
    public const string SPEECH_TIMEOUT = "speech_timeout";
    public const string RESULT_LEVEL = "result_level";
    public const string plain = "plain";
    public const string ISE_AUDIO_PATH = "ise_audio_path";

    private static readonly RunLocal<Action<string>?> s_callback = new();

    public static bool isEvaluating => Evaluator.IsEvaluating();

    public static void Init(string appid)
    {
        new Node(ObjectName).Add<EvaluatorMgr>();
        Evaluator.Init(appid);
    }

    public static void SetCallback(Action<string> action) => s_callback.Value = action;

    public static void SetParameter(string name, string? value) => SalfCall(() => Evaluator.SetParameter(name, value));

    public static int Start(string eva)
    {
        Logger.LogDebug("SpeechEvaluator:Start eva : " + eva);
        var code = SalfCall(() => Evaluator.Start(eva), 0);
        Logger.LogDebug("SpeechEvaluator:Start({0})", code);
        return code;
    }

    public static void Stop()
    {
        Logger.LogDebug("SpeechEvaluator:Stop");
        SalfCall(Evaluator.Stop);
    }

    public static void Cancel()
    {
        Logger.LogDebug("SpeechEvaluator:Cancel");
        SalfCall(Evaluator.Cancel);
    }

    public override void onError(string error)
    {
        base.onError(error);
        onResult(ErrorResult);
    }

    public override void onResult(string text) => s_callback.Value?.Invoke(text);
}
