namespace Rezirov.Game.Games;

/// <summary>The cup game that deals each round two rows of its own, so no row comes back in a later round.</summary>
public sealed class UIThreeGroup : UIThreeCupGuess
{
    /// <summary>It shares the cup game's window, and plays in a garden of its own so that a child tells the two apart.</summary>
    private const string PlaceSprite = "garden-party";

    public override void Refresh()
    {
        Child<Image>("ImageBg").Sprite = GetS(PlaceSprite);
        base.Refresh();
    }

    protected override int FirstRowOfRound(int round) => 2 * round;
}
