using System.Collections.Concurrent;

namespace Rezirov.Game.Tests.Games;

/// <summary>Speaks into the real recogniser.</summary>
[Plays(typeof(UIVoiceRecognition))]
internal sealed class SpeakingPlayer(Playthrough game) : GamePlayer(game)
{
    public const string NoWord = "Helicopter";

    // Long enough for the verdict to show, and shorter than a wrong star's flight, after which the score is cleared.
    private const float VerdictSeconds = .3f;

    private static readonly ConcurrentDictionary<string, float[]> s_spoken = new();

    public override bool IsGuideShown => Game.IsShown("GuideHand");

    private UIVoiceRecognition Window => (UIVoiceRecognition)Level;

    public override void MakeRightMove() => TrySay(Level.CurrentWord?.word ?? "");

    public override bool TryWrongMove() => TrySay(NoWord);

    /// <summary>
    /// Presses the button and says the text, or nothing where there is no microphone; false if the button is not ready.
    /// </summary>
    public bool TrySay(string? text) =>
        TryPlay(text is null ? null : s_spoken.GetOrAdd(text, word => TestVoice.Say(word)));

    /// <summary>
    /// Presses the button while the microphone hears the sound, and waits for the verdict, which comes as soon as the
    /// speech has ended; false if the button is not ready.
    /// </summary>
    public bool TryPlay(float[]? sound)
    {
        var button = Window.Get("ImageRecord")!;
        if (!Window.IsWordOpen || Game.ReachablePoint(button) is null)
            return false;

        Game.Microphone.Sound = sound;
        Game.Tap(button);
        Game.Step();
        Game.Shot("UIVoiceRecognition-listening");
        Game.WaitForRecogniser();
        Game.RunUntil(() => !SpeechRecognizerManager.IsListening);
        Game.Run(VerdictSeconds);
        return true;
    }
}
