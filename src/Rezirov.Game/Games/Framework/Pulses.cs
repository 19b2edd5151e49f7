namespace Rezirov.Game.Games;

public static class Pulses
{
    /// <summary>
    /// Swells an object by a factor over <paramref name="seconds"/> and lets it shrink back as long again. A pulse that
    /// is under way starts anew, so quick taps never leave the object enlarged.
    /// </summary>
    public static Tween Pulse(this Node node, float factor = 1.2f, float seconds = 0.5f)
    {
        var last = node.GetOrAdd<LastPulse>();
        if (last.Tween.IsPlaying())
        {
            last.Tween.Kill();
            node.LocalScale = last.RestScale;
        }

        last.RestScale = node.LocalScale;
        return last.Tween = node.TweenScale(node.LocalScale * factor, seconds).Loops(2, LoopKind.Yoyo);
    }

    public static bool IsPulsing(this Node node) => node.Get<LastPulse>()?.Tween.IsPlaying() == true;

    private sealed class LastPulse : Component
    {
        public Tween? Tween { get; set; }

        public Vector2 RestScale { get; set; }
    }
}
