namespace Rezirov.Game.Tests.Games.Recognition;

[Plays(typeof(UIDrawShape))]
internal sealed class ShapeTracingPlayer(Playthrough game) : GamePlayer(game)
{
    private const int Steps = 24;

    /// <summary>Tracing the wrong way is simply not followed, so nothing is counted.</summary>
    public override int WrongAnswersPerMistake => 0;

    /// <summary>Round the outline anticlockwise, to just short of the start.</summary>
    public override void MakeRightMove() => TryTrace(anticlockwise: true);

    /// <summary>Round the outline the wrong way, which the pen refuses.</summary>
    public override bool TryWrongMove() => TryTrace(anticlockwise: false);

    private bool TryTrace(bool anticlockwise)
    {
        if (Level.HasAllStars
            || Game.FindAll("ImageDrawingDirection").Find(pen => Game.ReachablePoint(pen) is not null) is not { } pen)
            return false;

        var centre = pen.Parent!.Child("ImageShapeNormal").Position;
        var start = pen.Position - centre;
        Game.Press(Game.CentreOf(pen));
        for (int step = 1; step <= Steps; step++)
        {
            float turn = (anticlockwise ? 1 : -1) * 0.98f * MathF.Tau * step / Steps;
            var point = centre + Vector2.Transform(start, Matrix3x2.CreateRotation(turn));
            Game.MoveTo(Game.Stage.Camera.WorldToScreen(point));
        }

        Game.Release(Game.Stage.Camera.WorldToScreen(centre + start));
        return true;
    }
}
