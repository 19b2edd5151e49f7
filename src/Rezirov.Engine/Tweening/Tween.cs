namespace Rezirov.Engine.Tweening;

/// <summary>
/// A change over time. It plays from the next tween pass on, also on an inactive object, and dies without any callback when
/// its target is destroyed. <see cref="TweenHandle"/> has the calls that shape and stop it.
/// </summary>
public abstract class Tween
{
    /// <summary>A loop count that never runs out.</summary>
    public const int Forever = -1;

    /// <summary>Keeps rounding from making a tween end a frame late.</summary>
    private protected const double Tolerance = 1e-5;

    private double m_elapsed;
    private int m_passesDone;
    private bool m_hasBegun;

    private protected Tween(SceneObject target, double passSeconds)
    {
        Target = target;
        PassSeconds = Math.Max(passSeconds, 0);
        target.Stage.Tweens.Add(this);
    }

    internal SceneObject Target { get; }
    internal Ease Curve { get; set; } = Ease.OutQuad;
    internal double DelaySeconds { get; set; }
    internal int Passes { get; set; } = 1;
    internal LoopKind LoopKind { get; set; }
    internal bool IsPaused { get; set; }
    internal bool IsSpared { get; set; }

    /// <summary>Whether a sequence plays this tween, instead of the stage.</summary>
    internal bool IsNested { get; set; }

    /// <summary>Whether <see cref="Played"/> is owed: at the beginning, and again after a pause.</summary>
    internal bool OwesPlayed { get; set; } = true;

    internal Action? Started { get; set; }
    internal Action? Played { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Looped { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal bool IsDead
    {
        get => field || !Target.IsAlive;
        private set;
    }

    internal bool IsComplete => m_passesDone == Passes;

    /// <summary>All passes, without the delay.</summary>
    internal double TotalSeconds => Passes == Forever ? double.PositiveInfinity : PassSeconds * Passes;

    private protected double PassSeconds { get; set; }

    internal void Advance(double seconds)
    {
        m_elapsed += seconds;
        if (m_elapsed + Tolerance >= DelaySeconds)
            Seek(m_elapsed - DelaySeconds);
    }

    /// <summary>Shows the state at a time after the delay. Only a sequence that loops ever goes back.</summary>
    internal void Seek(double time)
    {
        Announce();
        int passesBefore = m_passesDone;
        int passesDue = PassesDoneAt(time);
        for (m_passesDone = Math.Min(m_passesDone, passesDue); m_passesDone < passesDue && !IsDead; m_passesDone++)
            FinishPass();
        if (!IsComplete && !IsDead)
            Show(m_passesDone, m_passesDone == 0 ? time : time - (m_passesDone * PassSeconds));

        Raise(Updated);
        for (int pass = passesBefore; pass < passesDue; pass++)
            Raise(Looped);
        if (IsComplete && passesBefore < passesDue)
            Complete();
    }

    /// <summary>Puts a tween that has begun back to its start, without callbacks.</summary>
    internal void Rewind()
    {
        if (!m_hasBegun || IsDead)
            return;

        m_passesDone = 0;
        ShowStart();
    }

    internal void End()
    {
        if (IsDead)
            return;

        IsDead = true;
        Target.Stage.Guard(Killed);
    }

    /// <summary>Reads the start value.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows a moment of a pass; <paramref name="time"/> runs backwards in a yoyo's way home.</summary>
    private protected abstract void Apply(int pass, double time, bool atEnd);

    private protected virtual void ShowStart() => Apply(0, 0, atEnd: false);

    /// <summary>A pass has ended and the next begins at the start again.</summary>
    private protected virtual void Restart() { }

    private protected void Raise(Action? callback)
    {
        if (callback is not null && !IsDead)
            Target.Stage.Guard(callback);
    }

    private void Announce()
    {
        if (!m_hasBegun)
        {
            m_hasBegun = true;
            Begin();
            Raise(Started);
        }

        if (OwesPlayed)
        {
            OwesPlayed = false;
            Raise(Played);
        }
    }

    private int PassesDoneAt(double time)
    {
        if (PassSeconds == 0)
            return Passes == Forever ? m_passesDone + 1 : Passes;

        return (int)Math.Clamp((time + Tolerance) / PassSeconds, 0, Passes == Forever ? int.MaxValue : Passes);
    }

    private bool RunsBackwards(int pass) => LoopKind == LoopKind.Yoyo && pass % 2 == 1;

    private void Show(int pass, double time) => Apply(pass, RunsBackwards(pass) ? PassSeconds - time : time, atEnd: false);

    private void FinishPass()
    {
        bool backwards = RunsBackwards(m_passesDone);
        Apply(m_passesDone, backwards ? 0 : PassSeconds, atEnd: !backwards);
        if (LoopKind != LoopKind.Yoyo && m_passesDone + 1 != Passes && !IsDead)
            Restart();
    }

    private void Complete()
    {
        Raise(Completed);
        if (!IsNested)
            End();
    }
}
