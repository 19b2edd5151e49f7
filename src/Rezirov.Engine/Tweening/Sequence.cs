/*
 * Keeps steps sorted by their start and drives them all from one time. Adding a step lengthens the
 * pass where needed. Apply compares the new time with the one last shown and plays the steps
 * between them forwards or backwards, while Restart rewinds the nested tweens for another pass.
 */
namespace Rezirov.Engine.Tweening;

/// <summary>
/// Tweens and calls on one time line. Give a tween its delay and loops before adding it. The sequence dies with its owner;
/// a step whose own target is gone is skipped.
/// </summary>
public sealed class Sequence : Tween
{
    /// <summary>
    /// Lies before zero, so that a call at the very start still counts as ahead.
    /// </summary>
    private const double BeforeStart = -1;

    private readonly List<Step> m_steps = [];
    private double m_lastAppendedAt;
    private double m_shownTime = BeforeStart;

    internal Sequence(SceneObject owner) : base(owner, 0) => Curve = Ease.Linear;

    /// <summary>Plays a tween after all that is in the sequence so far.</summary>
    public Sequence Append(Tween? tween) => Insert(m_lastAppendedAt = PassSeconds, tween);

    public Sequence Append(Action call) => Insert(m_lastAppendedAt = PassSeconds, call);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween? tween) => Insert(m_lastAppendedAt, tween);

    /// <summary>
    /// Adds no step. After a tween of 2 seconds, a wait of 1 makes the next Append start at 3, but
    /// a Join start at 2, together with the wait.
    /// </summary>
    public Sequence AppendWait(float seconds)
    {
        m_lastAppendedAt = PassSeconds;
        PassSeconds += seconds;
        return this;
    }

    public Sequence Insert(double atSeconds, Tween? tween)
    {
        if (tween is null)
            return this;

        tween.IsNested = true;
        // Delay and total length are read here once, so changing them later would not move the
        // step.
        double start = atSeconds + tween.DelaySeconds;
        return Add(new Step(start, start + tween.TotalSeconds, tween, null));
    }

    public Sequence Insert(double atSeconds, Action call) => Add(new Step(atSeconds, atSeconds, null, call));

    private protected override void Apply(int pass, double time, bool atEnd)
    {
        // An ease bends the whole time line: with InQuad, 2 of 4 seconds show the steps as at 1.
        // An ease that overshoots can make time run back within a pass.
        if (Curve != Ease.Linear && !atEnd && time > 0)
            time = PassSeconds * Curve.At((float)(time / PassSeconds));

        double before = m_shownTime;
        m_shownTime = time;
        if (time >= before)
            PlayForwards(before, time);
        else
            PlayBackwards(before, time);
    }

    private protected override void ShowStart() => Restart();

    private protected override void Restart()
    {
        m_shownTime = BeforeStart;
        // Last to first, so the earliest step has the final word where several change the same
        // thing.
        for (int i = m_steps.Count - 1; i >= 0; i--)
            m_steps[i].Tween?.Rewind();
    }

    private Sequence Add(Step step)
    {
        // Goes behind steps with the same start, so these keep the order in which they were added.
        m_steps.Insert(m_steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        PassSeconds = Math.Max(PassSeconds, step.End);
        return this;
    }

    private void PlayForwards(double from, double to)
    {
        for (int i = 0; i < m_steps.Count && m_steps[i].Start <= to + Tolerance && !IsDead; i++)
        {
            var step = m_steps[i];
            // Skips what had finished by the last shown time. A step that ended since then still
            // gets a final seek, and a call is not raised twice.
            if (step.End <= from + Tolerance)
                continue;

            Raise(step.Call);
            if (step.Tween is { IsDead: false } tween)
                tween.Seek(to - step.Start);
        }
    }

    private void PlayBackwards(double from, double to)
    {
        // Runs from the latest step to the earliest and raises no calls. Steps not yet begun, or
        // already over at the new time, are left alone.
        for (int i = m_steps.Count - 1; i >= 0 && !IsDead; i--)
        {
            var step = m_steps[i];
            if (step.Start <= from + Tolerance && step.End > to && step.Tween is { IsDead: false } tween)
                tween.Seek(Math.Max(to - step.Start, 0));
        }
    }

    private readonly record struct Step(double Start, double End, Tween? Tween, Action? Call);
}
