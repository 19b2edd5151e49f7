namespace Rezirov.Engine.Scene;

public static class VectorExtensions
{
    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);

    /// <summary>A step of at most <paramref name="distance"/> that never passes the target.</summary>
    public static Vector2 MoveTowards(this Vector2 from, Vector2 target, float distance)
    {
        float gap = Vector2.Distance(from, target);
        return gap <= distance || gap == 0 ? target : Vector2.Lerp(from, target, distance / gap);
    }
}
