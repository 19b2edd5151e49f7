/*
 * Stands between the game and Voice in both directions. Outgoing calls run inside SalfCall, so a
 * missing plug-in or a failing call is logged and a fallback returned. Incoming messages reach the
 * node made by Init and pass to the one stored callback. Init comes before the other calls, as it
 * opens the plug-in they need.
 */
namespace Rezirov.Game.Media;

/// <summary>Receives the recogniser's messages, and calls it through <see cref="Voice"/> with each step logged.</summary>
public sealed class VoiceMgr : SpeechReceiver
{
    public const string ObjectName = "SpeechRecognizer";
    public const string EndOfUtterance = ".";

    public const string PARAMS = "params";
    public const string ENGINE_TYPE = "engine_type";
    public const string TYPE_LOCAL = "local";
    public const string TYPE_CLOUD = "cloud";
    public const string ASR_AUDIO_PATH = "asr_audio_path";

    private static readonly RunLocal<Action<string>?> s_callback = new();

    public static bool isListening => Voice.isListening();

    public static void Init(string appid)
    {
        // The plug-in addresses its messages to this object name, so the receiver is created
        // before the plug-in is initialised.
        new Node(ObjectName).Add<VoiceMgr>();
        Voice.Init(appid);
    }

    /// <summary>
    /// Replaces the earlier callback instead of adding to it.
    /// </summary>
    public static void SetCallback(Action<string> action) => s_callback.Value = action;

    public static void SetParameter(string name, string? value) => SalfCall(() => Voice.SetParameter(name, value));

    public static int Start()
    {
        Logger.LogDebug("SpeechRecognizer:Start");
        // If the call throws, code is the fallback 0.
        var code = SalfCall(Voice.Start, 0);
        Logger.LogDebug("SpeechRecognizer:Start({0})", code);
        return code;
    }

    public static void Stop()
    {
        Logger.LogDebug("SpeechRecognizer:Stop");
        SalfCall(Voice.Stop);
    }

    public static void Cancel()
    {
        Logger.LogDebug("SpeechRecognizer:Cancel");
        SalfCall(Voice.Cancel);
    }

    public static bool CheckServiceInstalled() => SalfCall(Voice.CheckServiceInstalled, false);

    public static string GetServiceUrl() => SalfCall(Voice.GetServiceUrl, "");

    /// <summary>
    /// Passes every message on as it came, EndOfUtterance too, so the callback has to tell text
    /// from marker. With no callback set, the message is dropped.
    /// </summary>
    public override void onResult(string text) => s_callback.Value?.Invoke(text);
}
