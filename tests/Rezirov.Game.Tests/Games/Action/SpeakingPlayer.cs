using System.Collections.Concurrent;

namespace Rezirov.Game.Tests.Games;

/// <summary>Speaks into the real recogniser.</summary>
[Plays(typeof(UIVoiceRecognition))]
internal sealed class SpeakingPlayer(Playthrough game) : GamePlayer(game)
{
    public const string NoWord = "Helicopter";

    private static readonly ConcurrentDictionary<string, float[]> s_spoken = new();

    public override bool IsGuideShown => Game.IsShown("GuideHand");

    private UIVoiceRecognition Window => (UIVoiceRecognition)Level;

    public override void MakeRightMove() => TrySay(Level.CurrentWord?.word ?? "");

    public override bool TryWrongMove() => TrySay(NoWord);

    /// <summary>Presses the button and says the text, or nothing where there is no microphone; false if the button is not ready.</summary>
    public bool TrySay(string? text)
    {
        var button = Window.Get("ImageRecord")!;
        if (!Window.IsWordOpen || Game.ReachablePoint(button) is null)
            return false;

        Game.Microphone.Sound = text is null ? null : s_spoken.GetOrAdd(text, word => TestVoice.Say(word));
        Game.Tap(button);
        Game.Run(1);
        Game.Shot("UIVoiceRecognition-listening");
        Game.Run(2.5f);
        return true;
    }
}
