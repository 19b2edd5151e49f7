/*
 * Runs a stack of step iterators, where each yielded Wait decides when the next step may follow.
 * RoutineRunner calls ResumeIfDue twice a frame, and a wait that is due leads to Advance, which
 * takes steps until one has to wait. An exception from a step or a condition stops the routine and
 * is reported to the stage.
 */
namespace Rezirov.Engine.Scene;

/// <summary>A run of steps with waits between them, started by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    /// <summary>Keeps rounding from making a wait of a whole number of frames one frame longer.</summary>
    private const double TimeTolerance = 1e-5;

    private readonly Component m_owner;
    private readonly Stack<IEnumerator<Wait>> m_steps = new(1);
    private Wait m_wait;
    private int m_waitingSinceFrame;
    private double m_waitingUntil;

    internal Routine(Component owner, IEnumerator<Wait> steps, string? name)
    {
        m_owner = owner;
        m_steps.Push(steps);
        Name = name;
    }

    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        m_owner.Forget(this);
    }

    internal void ResumeIfDue(bool endOfFrame)
    {
        var stage = m_owner.Stage;
        if (!IsRunning || m_wait.IsEndOfFrame != endOfFrame)
            return;
        // A wait of 0.1 s begun in frame 10 ends in frame 16; the frame test makes even a zero
        // wait last until the next frame.
        if (endOfFrame || (stage.Frame > m_waitingSinceFrame && stage.Time + TimeTolerance >= m_waitingUntil))
            Advance();
    }

    internal void Advance()
    {
        try
        {
            while (IsRunning && m_wait.Condition?.Invoke() != false && TakeStep())
            {
            }
        }
        catch (Exception exception)
        {
            Stop();
            m_owner.Stage.Report(exception);
        }
    }

    /// <returns>Whether the next step may follow at once.</returns>
    private bool TakeStep()
    {
        var steps = m_steps.Peek();
        // Cleared so that a condition already met is not asked again when these steps end and the
        // outer ones go on.
        m_wait = default;
        if (!steps.MoveNext())
        {
            m_steps.Pop();
            if (m_steps.Count == 0)
                Stop();
            // True even after the last pop, since Stop has then ended the loop in Advance.
            return true;
        }

        m_wait = steps.Current;
        m_waitingSinceFrame = m_owner.Stage.Frame;
        m_waitingUntil = m_owner.Stage.Time + m_wait.Duration;
        if (m_wait.Nested is { } nested)
            m_steps.Push(nested);
        return m_wait.Nested is not null || m_wait.Condition is not null;
    }
}
