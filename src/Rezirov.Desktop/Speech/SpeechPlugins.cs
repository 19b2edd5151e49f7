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

    /// <summary>Whether the recogniser is loading its speech model, which it does as a speaking screen first listens.</summary>
    public static bool IsLoading => ModelShelf.IsLoading;
}
