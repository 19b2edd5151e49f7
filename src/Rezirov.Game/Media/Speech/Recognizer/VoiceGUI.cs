/*
 * Sets up the recogniser for raw PCM at start, then draws buttons that drive it by hand. Which
 * buttons appear depends on whether it is listening, so Stop and Cancel never stand beside Start.
 * Recording, conversion and playback share one temporary path, so an attempt must be made before
 * compressing, and compressed before playing.
 */
namespace Rezirov.Game.Media;

/// <summary>A developer's panel for trying the recogniser: add it to any object. No template carries it.</summary>
public sealed class VoiceGUI : Component
{
    private const float ButtonWidth = 300;
    private const float ButtonHeight = 100;

    public string android_appid = "";

    private string m_results = "";

    private static string RecordPath => ResourcesPath.LocalTempPath + "record.pcm";
    private static string Mp3Path => Path.ChangeExtension(RecordPath, ".mp3");

    protected override void OnStart()
    {
        GUITextShow.CreateInstance();
        Logger.CreateInstance();
        VoiceMgr.Init(android_appid);
        // VoiceMgr keeps a single callback, so this replaces the one SpeechRecognizerManager may
        // have set. Messages are appended unfiltered, the end marker included: "cat" and then "."
        // show as "cat.".
        VoiceMgr.SetCallback(text => m_results += text);
        VoiceMgr.SetParameter(VoiceMgr.ENGINE_TYPE, VoiceMgr.TYPE_CLOUD);
        VoiceMgr.SetParameter(VoiceMgr.AUDIO_FORMAT, "pcm");
        VoiceMgr.SetParameter(VoiceMgr.ASR_AUDIO_PATH, RecordPath);
    }

    protected override void OnGui(Gui gui)
    {
        if (VoiceMgr.isListening)
        {
            Offer("Stop", VoiceMgr.Stop);
            Offer("Cancel", VoiceMgr.Cancel);
        }
        else
        {
            Offer("Local service", SpeechRecognizerManager.UseLocalService);
            Offer("Network service", SpeechRecognizerManager.UseCloudService);
            // Wrapped in a lambda because Start returns an int, which an Action cannot.
            Offer("Start", () => VoiceMgr.Start());
            Offer("Compress to MP3", () => Utility.WaveToMP3(RecordPath, Mp3Path, SpeechReceiver.Mp3Preset));
            Offer("Play the MP3", () => Mp3Play.Play(Mp3Path));
        }

        gui.Label(m_results, Screen.Width);

        void Offer(string text, Action action)
        {
            if (gui.Button(text, ButtonWidth, ButtonHeight))
                action();
        }
    }
}
