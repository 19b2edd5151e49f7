namespace Rezirov.Engine.Tweening;

/// <summary>All tweens of a stage, advanced in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> m_tweens = [];

    public void Add(Tween tween) => m_tweens.Add(tween);

    /// <summary>A copy, since what is done to them may make more.</summary>
    public List<Tween> Where(Predicate<Tween> wanted) => m_tweens.FindAll(tween => !tween.IsNested && wanted(tween));

    /// <summary>Tweens made by a callback wait for the next frame.</summary>
    public void Advance()
    {
        int count = m_tweens.Count;
        for (int i = 0; i < count; i++)
        {
            if (m_tweens[i] is { IsNested: false, IsPaused: false, IsDead: false } tween)
                Advance(tween);
        }

        m_tweens.RemoveAll(static tween => tween.IsDead || tween.IsNested);
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance(Stage.FrameSeconds);
        }
        catch (Exception exception)
        {
            // A getter or setter that threw would do so in every frame.
            tween.Target.Stage.Report(exception);
            tween.End();
        }
    }
}
