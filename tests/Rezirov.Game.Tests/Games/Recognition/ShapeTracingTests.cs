/*
 * Traces the first shape by hand, point by point, to check when the fill grows and when the shape
 * counts as done. All points are turns of the pen's starting offset about the shape's centre, and
 * the finger stays down until the end.
 */
namespace Rezirov.Game.Tests.Games.Recognition;

public sealed class ShapeTracingTests
{
    [Fact]
    public void ThePenFillsOnlyForwardsAndTheShapeIsDoneJustBeforeTheStart()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIDrawShape);
        game.Run(1);
        var pen = game.Find("ImageDrawingDirection");
        var fill = pen.Parent!.Child("ImageShapeNormal").Require<Image>();
        var centre = pen.Parent!.Child("ImageShapeNormal").Position;
        var start = pen.Position - centre;
        // A share of 1 is a full turn and a negative share goes the wrong way, so 0.25 is a
        // quarter of the way round.
        Vector2 At(float share) =>
            game.Stage.Camera.WorldToScreen(centre + Vector2.Transform(start, Matrix3x2.CreateRotation(share * MathF.Tau)));

        game.Press(game.CentreOf(pen));
        game.MoveTo(At(-0.2f));
        Assert.Equal(0, fill.FillAmount);

        foreach (float share in new[] { 0.1f, 0.3f, 0.5f })
            game.MoveTo(At(share));
        // Going back from 0.5 to 0.4 must not shrink the fill.
        game.MoveTo(At(0.4f));
        Assert.Equal(0.5f, fill.FillAmount, 0.02f);
        game.Shot("UIDrawShape-half");

        game.MoveTo(At(0.7f));
        game.MoveTo(At(0.95f));
        // The pen is still there at 0.95 and gone at 0.97, before the finger lifts, so the shape
        // is finished by the move and not by the release.
        Assert.True(pen.ActiveInHierarchy);
        game.MoveTo(At(0.97f));
        Assert.False(pen.ActiveInHierarchy);
        game.Release(At(0.97f));
        game.RunUntil(() => UITopBarBlack.Instance.CurrentStar == 1);
        game.AssertNoProblems();
    }
}
