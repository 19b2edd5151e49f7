namespace Rezirov.Game.Tests.Games;

[Plays(typeof(UIDesktopCarPre))]
internal sealed class LetterCarsPlayer(Playthrough game) : GamePlayer(game)
{
    private const float LongestDriveSeconds = 4;

    /// <summary>In screen points: nearer than this, the vehicle may be on a block already.</summary>
    private const float RunUp = 180;

    public override int WrongAnswersPerMistake => 0;

    private UIDesktopCarPre Window => (UIDesktopCarPre)Level;

    public override void MakeRightMove() => TryDriveOver(right: true);

    public override bool TryWrongMove() => TryDriveOver(right: false);

    private bool TryDriveOver(bool right)
    {
        string? wanted = Window.NextLetter;
        var block = Window.Node.GetAllInChildren<UIDesktopCarItemLetter>()
            .Find(block => block.Letter == wanted == right && block.Node.Require<Collider>().Enabled);
        if (wanted is null || block is null)
            return false;

        // Only driving into a block counts, so the vehicle backs away from one that it stands on.
        var target = Game.CentreOf(block.Node);
        if (DistanceTo(target) < RunUp)
            DriveTo(target.WithX(target.X + (2 * RunUp * (target.X < Screen.Width / 2f ? 1 : -1))));
        DriveTo(target);
        return true;
    }

    private float DistanceTo(Vector2 point) => Vector2.Distance(Game.CentreOf(Window.Car.Node), point);

    private void DriveTo(Vector2 point)
    {
        Game.Press(point);
        for (float end = Clock.Time + LongestDriveSeconds; Clock.Time < end && Window.NextLetter is not null;)
        {
            Game.Step();
            if (DistanceTo(point) < 30)
                break;
        }

        Game.Release(point);
    }
}
