namespace Rezirov.Game.Media;

/// <summary>What the speaking screens say when a take held no speech: it is not judged, and the child is asked again.</summary>
public static class SpeechPrompt
{
    /// <summary>The clip, spoken by Pemo.</summary>
    public const string SpeakAgain = "speak_again";

    /// <summary>On the word's own channel, which is quiet while the game listens, so that the prompt is heard whole.</summary>
    public static void AskAgain() => AudioManager.Instance.PlayEffect3(SpeakAgain);
}
