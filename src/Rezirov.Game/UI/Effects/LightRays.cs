namespace Rezirov.Game.UI;

/// <summary>The two wheels of light that turn against each other behind a reward.</summary>
public static class LightRays
{
    private const float HalfTurn = 180;
    private const float HalfTurnSeconds = 5;

    public static void Turn(Node anticlockwise, Node clockwise)
    {
        Turn(anticlockwise, HalfTurn);
        Turn(clockwise, -HalfTurn);
    }

    private static void Turn(Node rays, float degrees) =>
        rays.TweenSpin(degrees, HalfTurnSeconds).Ease(Ease.Linear).Loops(Tween.Forever);
}
