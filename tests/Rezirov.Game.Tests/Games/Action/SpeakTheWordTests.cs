/*
 * Speaks made-up takes into the voice game and checks how they are scored, kept and counted.
 * SpeakingPlayer presses the button and supplies the sound, while the score is read from the label
 * on the screen. Two rules run through the tests: a judged word passes at 70 or more, and the
 * third press passes whatever word was said.
 */
namespace Rezirov.Game.Tests.Games;

public sealed class SpeakTheWordTests : IDisposable
{
    private readonly Playthrough m_game = Playthrough.AtGame(UIStatusName.UIVoiceRecognition);

    private int Score => int.Parse(m_game.TextOf("TextScore"));

    private SpeakingPlayer Player => (SpeakingPlayer)m_game.GamePlayer;

    private ConfigWordLibraryModel Word
    {
        // Reading this runs the game on until a word is open, so it can take game time.
        get
        {
            m_game.RunUntil(() => UIVoiceRecognition.Instance!.IsWordOpen);
            return UIVoiceRecognition.Instance!.CurrentWord!;
        }
    }

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void AWrongWordLosesTwiceAndPassesAtTheThirdPress()
    {
        for (int press = 1; press <= 2; press++)
        {
            Say(SpeakingPlayer.NoWord);
            Assert.InRange(Score, 40, 59);
            // Three seconds clear the score back to 0, and no star has been given.
            m_game.Run(3);
            Assert.Equal((0, 0), (Score, UITopBarBlack.Instance.CurrentStar));
        }

        Say(SpeakingPlayer.NoWord);
        Assert.InRange(Score, 70, 100);
        m_game.Shot("UIVoiceRecognition-score");
        m_game.RunUntil(() => UITopBarBlack.Instance.CurrentStar == 1);
    }

    [Fact]
    public void TheRightWordInAPlainVoiceWinsAtTheFirstPressAndIsKept()
    {
        var word = Word;
        Say(word.word);

        Assert.InRange(Score, 70, 100);
        Assert.True(File.Exists($"{ResourcesPath.LocalTempPath}{word.id}.mp3"));
        m_game.RunUntil(() => UITopBarBlack.Instance.CurrentStar == 1);
    }

    public static TheoryData<string> TakesWithNoSpeech => ["room", "noise", "claps"];

    /// <summary>However often she presses, a take in which nobody spoke wins nothing, costs nothing and is not kept.</summary>
    [Theory]
    [MemberData(nameof(TakesWithNoSpeech))]
    public void ATakeWithNoSpeechIsNotJudgedAndTheChildIsAskedAgain(string take)
    {
        var rate = Rezirov.Desktop.Speech.IMicrophone.SampleRate;
        // The claps are noise that fades by a factor of e every 900 samples and starts afresh once
        // a second. At sample rate / 2 the remainder is 0 and the factor 1, so the first clap
        // comes half a second in.
        var sound = take switch
        {
            "room" => TestVoice.Noise(.002f),
            "noise" => TestVoice.Noise(.3f),
            _ => [.. TestVoice.Noise(.5f).Select((sample, i) => sample * MathF.Exp(-(i + rate / 2) % rate / 900f))],
        };
        var word = Word;

        // Four presses go past the third, which would pass a wrong word, so takes without speech
        // do not count towards it.
        for (int press = 1; press <= 4; press++)
        {
            // Counted before the press, so that each press is seen to bring exactly one more
            // prompt.
            var prompts = m_game.PlayedSounds.Count(SpeechPrompt.SpeakAgain.Equals);
            m_game.RunUntil(() => Player.TryPlay(sound));
            Assert.Equal(prompts + 1, m_game.PlayedSounds.Count(SpeechPrompt.SpeakAgain.Equals));
            m_game.Run(3);
            Assert.Equal((0, 0), (Score, UITopBarBlack.Instance.CurrentStar));
        }

        Assert.Same(word, Word);
        Assert.All(GameDataModel.Data!.data, item => Assert.Equal(0, item.w));
        Assert.False(File.Exists($"{ResourcesPath.LocalTempPath}{word.id}.mp3"));
        Assert.False(File.Exists(SpeechRecognizerManager.currentRecordFilePath));
    }

    /// <summary>The waves shown while listening must let the presses through to the button, as they count.</summary>
    [Fact]
    public void PressesWhileListeningCountTowardsTheThirdPress()
    {
        _ = Word;
        m_game.RunUntil(() => m_game.ReachablePoint(m_game.Find("ImageRecord")) is not null);
        m_game.Microphone.Sound = TestVoice.Say(SpeakingPlayer.NoWord);
        // The microphone is held shut and the game no longer waits for it, so the steps return and
        // all three presses fall while it is listening.
        m_game.WaitsForBackgroundWork = false;
        m_game.Microphone.MayOpen.Reset();
        for (int press = 1; press <= 3; press++)
        {
            m_game.Tap(m_game.Find("ImageRecord"));
            m_game.Step();
        }

        // The microphone is let go before waiting is switched on again, or the game would wait for
        // work that cannot go on.
        m_game.Microphone.MayOpen.Set();
        m_game.WaitsForBackgroundWork = true;
        m_game.RunUntil(() => Score != 0);
        // The same wrong word scores 40 to 59 at a first press, so this range shows that the three
        // presses were counted.
        Assert.InRange(Score, 70, 100);
    }

    [Fact]
    public void WithNoMicrophoneTheLevelCanStillBeFinished()
    {
        // Each star takes three presses when nothing can be heard, hence three times the number of
        // stars.
        for (int press = 0; press < 3 * UITopBarBlack.Instance.StarNum; press++)
            Say(null);

        m_game.RunUntil(() => m_game.Results.Count == 1);
    }

    /// <summary>
    /// Runs the game until the player accepts the press, so a call can follow while the last word
    /// is still being dealt with.
    /// </summary>
    private void Say(string? text) => m_game.RunUntil(() => Player.TrySay(text));
}
