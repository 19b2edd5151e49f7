namespace Rezirov.Engine.Scene;

/// <summary>All routines of a stage, resumed in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> m_routines = [];

    public void Add(Routine routine) => m_routines.Add(routine);

    public void Resume(bool endOfFrame)
    {
        int count = m_routines.Count;
        for (int i = 0; i < count; i++)
            m_routines[i].ResumeIfDue(endOfFrame);
        m_routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
