namespace Rezirov.Game.Media;

/// <summary>A recogniser that works from a dictionary file and a language model. The desktop has none.</summary>
public interface IOfflineRecognizerPlugin
{
    void Init(string dictionaryPath, string languageModelPath);

    void StartSpeech(int milliseconds);

    void EndSpeech();

    string GetSpeechResult();
}
