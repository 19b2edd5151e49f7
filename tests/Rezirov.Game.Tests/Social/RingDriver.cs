namespace Rezirov.Game.Tests.Social;

/// <summary>Turns the neighbours' ring as a child does, by dragging the sky sideways.</summary>
internal sealed class RingDriver(Playthrough game)
{
    private const float GripY = 260;
    private const float LongestPull = 1600;

    public static UINeighbor Map => UINeighbor.Instance!;

    public static Node Content => Map.Node.Child("ScrollView/Content");

    public static Node Circle => Map.Node.Child("ScrollView/Circle");

    /// <summary>The areas that are shown, in ring order.</summary>
    public static List<int> ShownAreas =>
        [.. Enumerable.Range(1, 8).Where(area => Map.ImageCircle[area - 1].Node.Active)];

    /// <summary>Drags until the ring stands at that angle, which a drag can reach from 0 to 300 degrees.</summary>
    public void TurnTo(float angle)
    {
        float target = -angle / 0.015f;
        for (int pulls = 0; target - Content.AnchoredPosition.X is var gap && Math.Abs(gap) > 2; pulls++)
        {
            Assert.True(pulls < 30, $"The ring does not turn to {angle}.");
            Pull(Math.Clamp(gap, -LongestPull, LongestPull));
        }
    }

    /// <summary>Drags sideways by that many units, holds still so that the ring does not glide on, and lets go.</summary>
    public void Pull(float distance)
    {
        // The drag begins once the finger has moved a little, and only the way beyond that counts.
        var grip = new Vector2(distance > 0 ? 100 : 1820, GripY);
        var start = grip + new Vector2(Math.Sign(distance) * 20, 0);
        var end = start + new Vector2(distance, 0);
        game.Press(grip);
        game.MoveTo(start);
        for (int step = 1; step <= 8; step++)
            game.MoveTo(Vector2.Lerp(start, end, step / 8f));
        game.Run(0.5f);
        game.Release(end);
        game.Run(0.5f);
    }
}
