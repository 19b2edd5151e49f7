namespace Rezirov.Engine.Scene;

/// <summary>The current stage's random source.</summary>
public static class Dice
{
    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Stage.Current.Random.NextSingle();

    /// <summary>
    /// From <paramref name="min"/> up to, but not including, <paramref name="limit"/>; an empty range gives its start.
    /// </summary>
    public static int Range(int min, int limit) => limit <= min ? min : Stage.Current.Random.Next(min, limit);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
