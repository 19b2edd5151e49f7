namespace Rezirov.Game.Tests.Games.Sentences;

[Plays(typeof(UIThreeCupGuess))]
internal sealed class CupShufflePlayer(Playthrough game) : GamePlayer(game)
{
    public override bool IsGuideShown => Game.IsShown("ImageGuideHand1") || Game.IsShown("ImageGuideHand2");

    /// <summary>Asked, with both balloons at home and the bubble still.</summary>
    public bool IsAsked => Game.IsShown("Question") && Game.IsShown("Answer1") && !Level.HasAllStars;

    private UIThreeCupGuess Window => (UIThreeCupGuess)Level;

    public override void MakeRightMove() => TryDrop(right: true);

    public override bool TryWrongMove() => TryDrop(right: false);

    /// <summary>The balloon that does, or does not, carry the answer under the questioned cup.</summary>
    public Node Balloon(bool right) =>
        new[] { "Answer1", "Answer2" }.Select(Game.Find)
            .First(balloon => Window.CheckMatch(balloon.GetInChildren<Label>()?.Text) == right);

    private bool TryDrop(bool right)
    {
        if (!IsAsked)
            return false;

        Game.Drag(Balloon(right), Game.Find("Question"));
        return true;
    }
}
