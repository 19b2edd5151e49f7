using Rezirov.Game.Media;

namespace Rezirov.Desktop.Speech;

public static class SpeechPlugins
{
    /// <summary>Gives a stage the speech recogniser and the player of recordings.</summary>
    public static void AddTo(Stage stage, IMicrophone microphone)
    {
        var recognizer = new DesktopSpeechRecognizer(stage, microphone, SpeechVocabulary.OfCurrentScreen);
        stage.Devices.Add<ISpeechRecognizerPlugin>(recognizer);
        stage.Devices.Add<IMp3PlayerPlugin>(new MixerMp3Player());
    }

    /// <summary>Whether the recogniser is loading the words of a screen, which it does once for each set of words.</summary>
    public static bool IsLoading => DecoderShelf.IsLoading;
}
