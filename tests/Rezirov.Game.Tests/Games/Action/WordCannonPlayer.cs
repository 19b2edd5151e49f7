namespace Rezirov.Game.Tests.Games.Action;

[Plays(typeof(UIShootingWords))]
internal sealed class WordCannonPlayer(Playthrough game) : GamePlayer(game)
{
    /// <summary>
    /// In world units: half a balloon's diagonal and a little more, and how far balloons drift while a ball flies.
    /// </summary>
    private const float BalloonReach = 2.5f;
    private const float DriftWhileTheBallFlies = 2;

    private UIShootingWords Window => (UIShootingWords)Level;

    /// <summary>The balloons drift all the time.</summary>
    public override bool KeepsMoving => true;

    /// <summary>Fires at the balloon of the turn's word, one ball at a time.</summary>
    public override void MakeRightMove() => TryFire(right: true);

    public override bool TryWrongMove() => TryFire(right: false);

    private bool TryFire(bool right)
    {
        if (Level.HasAllStars || Window.goBullet?.IsAlive == true || Level.CurrentWord is not { } word)
            return false;

        var balloon = Window.listWords.Where(item => item.IsAlive)
            .Select(item => item.Child("Balloon"))
            .FirstOrDefault(balloon =>
                (balloon.GetInChildren<Label>()!.Text == word.word) == right && Game.ReachablePoint(balloon) is not null);
        if (balloon is null || right && IsInTheWay(balloon))
            return false;

        // Where the word is, the ball cannot miss the balloon.
        Game.Tap(Game.CentreOf(balloon.GetInChildren<Label>()!.Node));
        return true;
    }

    /// <summary>Whether a nearer balloon lies on the ball's way to this one, as a child would see and wait.</summary>
    private bool IsInTheWay(Node target)
    {
        var cannon = Game.Find("ImgBarrel").Position;
        var way = target.Position - cannon;
        var others = Window.listWords.Where(item => item.IsAlive)
            .Select(item => item.Child("Balloon"))
            .Where(other => other != target);
        return others.Any(other =>
        {
            // Where the other balloon is now, and where it will be once the ball is there: they drift left.
            return new[] { 0f, DriftWhileTheBallFlies }.Any(drift =>
            {
                var to = other.Position - new Vector2(drift, 0) - cannon;
                float across = MathF.Abs((way.X * to.Y) - (way.Y * to.X)) / way.Length();
                return to.Length() < way.Length() + BalloonReach && Vector2.Dot(way, to) > 0 && across < BalloonReach;
            });
        });
    }
}
