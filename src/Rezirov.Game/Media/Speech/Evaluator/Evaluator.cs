namespace Rezirov.Game.Media;

/// <summary>The bare calls into the evaluator and the PCM player. They throw where the host has no such plug-in.</summary>
public static class Evaluator
{
    private static readonly PluginHandle<ISpeechEvaluatorPlugin> s_speechEvaluator = new();
    private static readonly PluginHandle<IPcmPlayerPlugin> s_pcmPlay = new();

    public static void Init(string appid)
    {
        s_pcmPlay.Open();
        s_speechEvaluator.Open()?.Init(appid);
    }

    public static void SetParameter(string name, string? value) => s_speechEvaluator.Plugin.SetParameter(name, value);

    public static int Start(string eva) => s_speechEvaluator.Plugin.Start(eva);

    public static void Stop() => s_speechEvaluator.Plugin.Stop();

    public static void Cancel() => s_speechEvaluator.Plugin.Cancel();

    public static bool IsEvaluating() => s_speechEvaluator.IfOpen?.IsEvaluating ?? false;

    public static bool IsPlaying() => s_pcmPlay.Plugin.IsPlaying();

    public static bool Play(string filepath) => s_pcmPlay.Plugin.Play(filepath);

    public static bool StopPlay() => s_pcmPlay.Plugin.Stop();
}
