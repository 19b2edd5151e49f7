namespace Rezirov.Game.Tests.Games.Sentences;

[Plays(typeof(UIDropBall))]
internal sealed class BallDropPlayer(Playthrough game) : GamePlayer(game)
{
    private const int MaxTubes = 4;

    /// <summary>OK shows only once every tube is right, so a mistake is a tap that the tubes ignore.</summary>
    public override int WrongAnswersPerMistake => 0;

    private UIDropBall Window => (UIDropBall)Level;

    /// <summary>The remove buttons that show, by tube.</summary>
    public List<Node> ShownButtons => [.. Enumerable.Range(1, MaxTubes).Select(tube => Level.Get($"ButtonRemove{tube}")!)
        .Where(button => Game.ReachablePoint(button) is not null)];

    /// <summary>Drops the bottom ball of the first tube whose button shows, or confirms once all are right.</summary>
    public override void MakeRightMove()
    {
        if (Level.HasAllStars)
            return;

        if (Game.ReachablePoint(Level.Get("ButtonOK")!) is not null)
            Game.Tap(Level.Get("ButtonOK")!);
        else if (ShownButtons is [var first, ..] && Window.canclick)
            Game.Tap(first);
    }

    /// <summary>A later tube's button before an earlier one is right, or a button while a ball is still falling.</summary>
    public override bool TryWrongMove()
    {
        if (Level.HasAllStars || ShownButtons is not [var first, .. var later])
            return false;

        if (later is [var outOfTurn, ..])
            Game.Tap(outOfTurn);
        else
            Game.Tap(first);
        return later.Count > 0 || !Window.canclick;
    }
}
