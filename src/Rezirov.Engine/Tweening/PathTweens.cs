namespace Rezirov.Engine.Tweening;

/// <summary>Moves that do not go straight: paths, jumps and shakes.</summary>
public static class PathTweens
{
    /// <summary>Moves from where the object is through world points. The ease runs over the length of the whole way.</summary>
    public static Tween TweenPath(this Node node, IEnumerable<Vector2> points, float seconds, PathKind kind = PathKind.Linear) =>
        Follow(node, () => node.Position, point => node.Position = point, [.. points], seconds, kind);

    public static Tween TweenLocalPath(
        this Node node, IEnumerable<Vector2> points, float seconds, PathKind kind = PathKind.Linear) =>
        Follow(node, () => node.LocalPosition, point => node.LocalPosition = point, [.. points], seconds, kind);

    /// <summary>Hops to a world point, rising <paramref name="height"/> world units above the straight way.</summary>
    public static Tween TweenJump(this Node node, Vector2 to, float height, int jumps, float seconds) =>
        new ProgressTween(node, seconds, () =>
        {
            var from = node.Position;
            return progress =>
            {
                float hop = progress * jumps % 1;
                node.Position = Vector2.Lerp(from, to, progress) + new Vector2(0, 4 * height * hop * (1 - hop));
            };
        });

    /// <summary>
    /// Rattles the object by up to <paramref name="strength"/> local units, ever less, and ends where it began. It turns about
    /// <paramref name="vibrato"/> times a second, each time up to <paramref name="randomness"/> degrees off straight back.
    /// </summary>
    public static Tween TweenShake(this Node node, float seconds, float strength, int vibrato = 10, float randomness = 90) =>
        new ProgressTween(node, seconds, () =>
        {
            var rest = node.LocalPosition;
            var offsets = ShakeOffsets(Math.Max((int)(vibrato * seconds), 2), strength, randomness);
            return progress =>
            {
                float place = Math.Clamp(progress, 0, 1) * (offsets.Length - 1);
                int index = Math.Min((int)place, offsets.Length - 2);
                node.LocalPosition = rest + Vector2.Lerp(offsets[index], offsets[index + 1], place - index);
            };
        }).Ease(Ease.Linear);

    private static ProgressTween Follow(
        Node node, Func<Vector2> get, Action<Vector2> set, Vector2[] points, float seconds, PathKind kind) =>
        new(node, seconds, () =>
        {
            var route = new Route([get(), .. points], kind);
            return progress => set(route.At(progress));
        });

    /// <summary>The turning points, with no offset at both ends.</summary>
    private static Vector2[] ShakeOffsets(int moves, float strength, float randomness)
    {
        var offsets = new Vector2[moves + 1];
        float angle = Dice.Range(0f, 360f);
        for (int i = 1; i < moves; i++)
        {
            var (sin, cos) = float.SinCosPi(angle / 180);
            offsets[i] = new Vector2(cos, sin) * strength * (moves - i + 1) / moves;
            angle += 180 + Dice.Range(-randomness, randomness);
        }

        return offsets;
    }
}
