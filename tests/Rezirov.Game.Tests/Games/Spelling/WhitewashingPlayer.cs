namespace Rezirov.Game.Tests.Games.Spelling;

[Plays(typeof(UIWhitewashing))]
internal sealed class WhitewashingPlayer(Playthrough game) : GamePlayer(game)
{
    /// <summary>The wall shows no hand; the pots waiting on the grass are the hint.</summary>
    public override bool IsGuideShown => Tiles().Any();

    /// <summary>A wrong pot is simply not taken.</summary>
    public override int WrongAnswersPerMistake => 0;

    private UIWhitewashing Window => (UIWhitewashing)Level;

    /// <summary>The letter that the wall waits for, read as a child reads the half-painted word.</summary>
    private string? NextLetter
    {
        get
        {
            string word = Level.CurrentWord?.word ?? "";
            int next = Window.wallWordIndex;
            if (next < word.Length && word[next] == ' ')
                next++;
            return next < word.Length ? word[next].ToString() : null;
        }
    }

    public override void MakeRightMove() => TryPaint(right: true);

    public override bool TryWrongMove() => TryPaint(right: false);

    private IEnumerable<Node> Tiles() => Game.FindAll("Letter").Select(letter => letter.Parent!)
        .Where(tile => tile.Get<Collider>()?.Enabled == true && Game.ReachablePoint(tile) is not null);

    private bool TryPaint(bool right)
    {
        if (Level.HasAllStars || !Window.markState || Window.iCurrentWordIndx < 0 || NextLetter is not { } next)
            return false;

        var tile = Tiles().FirstOrDefault(tile => (tile.GetInChildren<Label>()!.Text == next) == right);
        if (tile is null)
            return false;

        Game.Drag(Game.Find("Brush"), tile);
        return true;
    }
}
