namespace Rezirov.Engine.Scene;

public abstract partial class Component
{
    private List<Routine>? m_routines;

    /// <summary>
    /// Runs <paramref name="steps"/> at once up to its first wait and resumes it from there. The routine ends for good when
    /// this component's object is deactivated, and does not start on an inactive one.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, string? name = null)
    {
        var routine = new Routine(this, steps, name);
        if (!IsOnStage)
        {
            Log.Warning($"A routine cannot start on the inactive object {Name}.");
            routine.Stop();
            return routine;
        }

        (m_routines ??= []).Add(routine);
        Stage.Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>
    /// Calls <paramref name="action"/> after a wait; zero seconds means on the next frame. It is a routine like any other.
    /// </summary>
    public Routine After(float seconds, Action action, string? name = null) => After(Wait.Seconds(seconds), action, name);

    public Routine After(Wait wait, Action action, string? name = null) => StartRoutine(WaitThen(wait, action), name);

    /// <summary>Stops every routine of this component that was started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name)
    {
        while (m_routines?.Find(routine => routine.Name == name) is { } named)
            named.Stop();
    }

    public void StopAllRoutines()
    {
        while (m_routines is [.., var last])
            last.Stop();
    }

    internal void Forget(Routine routine) => m_routines?.Remove(routine);

    private static IEnumerator<Wait> WaitThen(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
