namespace Rezirov.Game.Games;

/// <summary>The cup game that deals each round two rows of its own, so no row comes back in a later round.</summary>
public sealed class UIThreeGroup : UIThreeCupGuess
{
    protected override int FirstRowOfRound(int round) => 2 * round;
}
