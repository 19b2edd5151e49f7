/*
 * Runs one timed listening at a time through the host's offline plug-in: Begin finds and loads it,
 * then starts it, and End stops it and reads the text. Both share one slot that only Begin fills,
 * so End needs an earlier Begin that found a plug-in. Without one, Begin just logs a warning and
 * End returns a fixed failure string, which a caller must not take for recognised words.
 */
namespace Rezirov.Game.Media;

/// <summary>The bridge to the offline recogniser, which no screen uses.</summary>
public static class VoiceRecognitionManager
{
    private const int ListeningMilliseconds = 4000;
    private const string InitFailed = "Voice Recognition Init Fail!";

    private static readonly RunLocal<IOfflineRecognizerPlugin?> s_recognizer = new();

    public static void Begin()
    {
        Init();
        if (s_recognizer.Value is { } recognizer)
            recognizer.StartSpeech(ListeningMilliseconds);
        else
            Debuger.LogWarning(InitFailed);
    }

    /// <summary>Ends the listening and returns what was understood.</summary>
    public static string End()
    {
        if (s_recognizer.Value is not { } recognizer)
        {
            Debuger.LogWarning(InitFailed);
            return "Init Fail!";
        }

        recognizer.EndSpeech();
        return recognizer.GetSpeechResult();
    }

    private static void Init()
    {
        if (s_recognizer.Value is not null || Stage.Current.Devices.Find<IOfflineRecognizerPlugin>() is not { } recognizer)
            return;

        Debuger.Log("-----------com.qzr.androidplugin.SpeechRecongnize------");
        recognizer.Init(App.DataFolder + "/recognize.dic", App.DataFolder + "/recognize.lm");
        // Stored only once Init has returned: if loading the files throws, the slot stays empty
        // and the next Begin tries again.
        s_recognizer.Value = recognizer;
        Debuger.Log("-----------com.qzr.androidplugin.SpeechRecongnize init success------");
    }
}
