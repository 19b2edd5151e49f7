/*
 * Plays the current sentence's clip each turn and accepts the picture that carries the same clip,
 * while the base class handles taps, stars and turn changes.
 */
namespace Rezirov.Game.Games;

/// <summary>Listen-and-find on statements. Its own scene is the zoo; the other scenes of statements borrow it.</summary>
public class UIListenWordMatchSprite : ListenAndFindGame
{
    protected override string ItemTemplate =>
        Scene == UIStatusName.UIListenWordMatchSprite ? "UIListenWordMatchSpriteItem1" : base.ItemTemplate;

    protected override string? CurrentId => CurrentSay?.id;

    public override bool CheckMatch(string audioName) => audioName == CurrentSay?.answerSound;

    protected override void PlayTurn()
    {
        if (CurrentSay is not { } sentence)
            return;

        // With several matching pictures the hand points at the last; with none, the sentence is
        // still spoken.
        if (Pictures.FindLast(picture => CheckMatch(picture.m_soundId)) is { } answer)
            ShowGuideHand(answer.HandSpot);
        SayPrompt(sentence.answerSound);
    }

    protected override void Replay() => ReplayPrompt(CurrentSay?.answerSound);
}
