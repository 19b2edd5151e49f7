namespace Rezirov.Engine.Physics;

public static class Damping
{
    /// <summary>
    /// One step of a critically damped spring, which gets near its target in about <paramref name="smoothTime"/> and never
    /// passes it. Returns the new position and changes the velocity.
    /// </summary>
    public static Vector2 SmoothDamp(
        this Vector2 position, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        float stiffness = 2 / Math.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-stiffness * deltaTime);
        var aim = position.MoveTowards(target, maxSpeed * smoothTime);
        var offset = position - aim;
        var drift = (velocity + (stiffness * offset)) * deltaTime;
        var next = aim + ((offset + drift) * decay);

        bool wouldPass = Vector2.Dot(target - position, next - target) > 0;
        velocity = wouldPass ? Vector2.Zero : (velocity - (stiffness * drift)) * decay;
        return wouldPass ? target : next;
    }
}
