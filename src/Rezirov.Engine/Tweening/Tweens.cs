namespace Rezirov.Engine.Tweening;

/// <summary>
/// Tweens of any value, and control over many at once. A tween's target is what it was called on: a move's is the object,
/// a fade's the graphic or group.
/// </summary>
public static class Tweens
{
    /// <summary>Kills every tween on the stage but the spared ones. Safe inside a tween's callback.</summary>
    public static void KillAll() => Stage.Current.Tweens.Where(tween => !tween.IsSpared).ForEach(TweenHandle.Kill);

    public static void KillTweens(this SceneObject? target) => TweensOf(target).ForEach(TweenHandle.Kill);

    /// <summary>
    /// Kills the tweens of the node, of everything under it and of their components, and no others: a game's own, not those
    /// of a window that opens above it. Safe inside a tween's callback.
    /// </summary>
    public static void KillTweensWithin(this Node? root) => TweensWithin(root).ForEach(TweenHandle.Kill);

    /// <summary>
    /// Whether something within the node is on its way: a tween plays there that will end, as an endless loop never does.
    /// </summary>
    public static bool HasTweensToFinish(this Node? root) => TweensToFinish(root).Any();

    /// <summary>What the tweens that will end are playing on within the node.</summary>
    public static IEnumerable<SceneObject> TweensToFinish(this Node? root) =>
        TweensWithin(root).Where(tween => tween.IsPlaying() && tween.Passes != Tween.Forever).Select(tween => tween.Target);

    public static void PauseTweens(this SceneObject? target) => TweensOf(target).ForEach(TweenHandle.Pause);

    public static void ResumeTweens(this SceneObject? target) => TweensOf(target).ForEach(TweenHandle.Resume);

    public static Sequence TweenSequence(this SceneObject owner) => new(owner);

    public static Tween TweenValue(this SceneObject owner, Func<float> get, Action<float> set, float to, float seconds) =>
        Between(owner, get, set, to, seconds, float.Lerp);

    /// <summary>Counts through whole numbers, rounding to the nearest.</summary>
    public static Tween TweenValue(this SceneObject owner, Func<int> get, Action<int> set, int to, float seconds) =>
        Between(owner, get, set, to, seconds, static (from, to, t) => (int)Math.Round(double.Lerp(from, to, t)));

    public static Tween TweenValue(this SceneObject owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        Between(owner, get, set, to, seconds, Vector2.Lerp);

    public static Tween TweenValue(this SceneObject owner, Func<Color> get, Action<Color> set, Color to, float seconds) =>
        Between(owner, get, set, to, seconds, Color.Lerp);

    private static List<Tween> TweensOf(SceneObject? target) => target?.Stage.Tweens.Where(tween => tween.Target == target) ?? [];

    private static List<Tween> TweensWithin(Node? root) =>
        root?.Stage.Tweens.Where(tween => NodeOf(tween.Target)?.IsInside(root) == true) ?? [];

    private static Node? NodeOf(SceneObject target) => target switch
    {
        Node node => node,
        Component component => component.Node,
        _ => null,
    };

    private static ProgressTween Between<T>(
        SceneObject owner, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> lerp) =>
        new(owner, seconds, () =>
        {
            var from = get();
            return progress => set(lerp(from, to, progress));
        });
}
