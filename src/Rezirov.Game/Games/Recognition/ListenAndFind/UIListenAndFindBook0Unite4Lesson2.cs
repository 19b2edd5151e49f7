namespace Rezirov.Game.Games;

/// <summary>
/// Listen-and-find on questions, each followed by its answer, and with no guide hand. Its own scene is the numbers from six
/// to ten; the other scenes of questions borrow it.
/// </summary>
public class UIListenAndFindBook0Unite4Lesson2 : ListenAndFindGame
{
    protected override string? CurrentId => CurrentAsk?.id;

    public override bool CheckMatch(string audioName) => audioName == CurrentAsk?.yesSound;

    protected override void PlayTurn() => PlayCurrentAudio();

    protected override void Replay() => PlayCurrentAudio();

    private void PlayCurrentAudio()
    {
        if (CurrentAsk is { } question)
            After(0, () => After(SayPrompt(question.id), () => SayAnswer(question)));
    }

    // A quick child is in the next turn by now, where this answer would point at the wrong thing.
    private void SayAnswer(ConfigAskLibraryModel question)
    {
        if (question == CurrentAsk)
            SayPrompt(question.yesSound);
    }
}
