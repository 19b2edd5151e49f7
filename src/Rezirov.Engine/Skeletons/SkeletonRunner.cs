/*
 * Steps each registered skeleton once per call, then drops those that have stopped running.
 */
namespace Rezirov.Engine.Skeletons;

/// <summary>The running skeletons of a stage.</summary>
internal sealed class SkeletonRunner
{
    private readonly List<Skeleton> m_skeletons = [];

    public void Add(Skeleton skeleton)
    {
        if (!m_skeletons.Contains(skeleton))
            m_skeletons.Add(skeleton);
    }

    public void Advance()
    {
        // The count is fixed first, so a skeleton that a handler adds meanwhile waits for the next
        // call.
        int count = m_skeletons.Count;
        for (int i = 0; i < count; i++)
            m_skeletons[i].Advance();
        m_skeletons.RemoveAll(static skeleton => !skeleton.IsRunning);
    }
}
