namespace Rezirov.Engine.Tweening;

/// <summary>
/// The tween behind every single motion. When its delay is over it calls <paramref name="begin"/>, which reads the start value
/// and returns what shows an eased progress: 0 at the start, 1 at the end, and beyond them where an ease overshoots.
/// </summary>
internal sealed class ProgressTween(SceneObject target, float seconds, Func<Action<float>> begin) : Tween(target, seconds)
{
    private Action<float>? m_show;

    private protected override void Begin() => m_show = begin();

    private protected override void Apply(int pass, double time, bool atEnd)
    {
        float progress = atEnd ? 1 : time <= 0 ? 0 : Curve.At((float)(time / PassSeconds));
        m_show?.Invoke(LoopKind == LoopKind.Incremental ? pass + progress : progress);
    }
}
