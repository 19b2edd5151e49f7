/*
 * Forwards each call to one of two plug-in handles, which Init must open first. Until then, or
 * where the host lacks the plug-in, the forwarded calls throw InvalidOperationException; only
 * isListening answers false instead. VoiceMgr puts its guard around the recogniser calls it makes
 * here.
 */
namespace Rezirov.Game.Media;

/// <summary>The bare calls into the recogniser and the PCM player. They throw where the host has no such plug-in.</summary>
public static class Voice
{
    private static readonly PluginHandle<ISpeechRecognizerPlugin> s_speechRecognizer = new();
    private static readonly PluginHandle<IPcmPlayerPlugin> s_pcmPlay = new();

    public static void Init(string appid)
    {
        s_pcmPlay.Open();
        // The lookup may find nothing, in which case the plug-in's own Init is skipped and nothing
        // is thrown yet.
        s_speechRecognizer.Open()?.Init(appid);
    }

    public static void SetParameter(string name, string? value) => s_speechRecognizer.Plugin.SetParameter(name, value);

    public static int Start()
    {
        SetParameter("", "");
        return s_speechRecognizer.Plugin.Start();
    }

    public static void Stop() => s_speechRecognizer.Plugin.Stop();

    public static void Cancel() => s_speechRecognizer.Plugin.Cancel();

    /// <summary>
    /// Reads IfOpen rather than Plugin, so it can be asked at any time, even before Init.
    /// </summary>
    public static bool isListening() => s_speechRecognizer.IfOpen?.IsListening ?? false;

    public static bool CheckServiceInstalled() => s_speechRecognizer.Plugin.CheckServiceInstalled();

    public static string GetServiceUrl() => s_speechRecognizer.Plugin.GetServiceUrl();

    public static bool IsPlaying() => s_pcmPlay.Plugin.IsPlaying();

    public static bool Play(string filepath) => s_pcmPlay.Plugin.Play(filepath);

    public static bool StopPlay() => s_pcmPlay.Plugin.Stop();
}
