namespace Rezirov.Game.Games;

/// <summary>
/// Makes a figure in a game's window play along: it speaks the prompts, cheers a right answer and winces at a wrong one.
/// The figure needs the moves of a "creature".
/// </summary>
public sealed class GameCompanion : Component
{
    private const string Talk = "talk";

    /// <summary>Off for a figure that only looks on.</summary>
    public bool speaks = true;

    private Skeleton Figure => Node.Require<Skeleton>();

    /// <summary>The game calls this before its first turn, which comes before any start call.</summary>
    public void Join(UIBaseLevelGame game)
    {
        game.Answered += right => Figure.Show(right ? "cheer" : "oops", then: Rest);
        if (speaks)
            game.Prompted += Speak;
    }

    private void Speak(float seconds)
    {
        Figure.Show(Talk, loop: true);
        StopAllRoutines();
        After(seconds, () =>
        {
            if (Figure.PlayingOn() == Talk)
                Rest();
        });
    }

    private void Rest() => Figure.Show("idle", loop: true);
}
