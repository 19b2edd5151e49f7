namespace Rezirov.Game.Tests.Shaking;

/// <summary>
/// Answers that the server has already given, held back from the game until some seconds of its own clock have passed.
/// </summary>
internal sealed class LateReplies(TimeProvider clock)
{
    private readonly List<(DateTimeOffset Due, TaskCompletionSource Release)> m_held = [];

    public bool IsHolding
    {
        get
        {
            lock (m_held)
                return m_held.Count > 0;
        }
    }

    /// <summary>Called on the relay's thread, with the answer that the server gave.</summary>
    public ScriptedAnswer Hold(ScriptedAnswer answer, float seconds)
    {
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (m_held)
            m_held.Add((clock.GetUtcNow().AddSeconds(seconds), release));
        return answer with { Release = release.Task };
    }

    /// <summary>Lets go of the answers that are due, or of all of them.</summary>
    public void ReleaseDue(bool all = false)
    {
        var now = clock.GetUtcNow();
        lock (m_held)
        {
            foreach (var (_, release) in m_held.Where(held => all || held.Due <= now))
                release.TrySetResult();
            m_held.RemoveAll(held => held.Release.Task.IsCompleted);
        }
    }
}
