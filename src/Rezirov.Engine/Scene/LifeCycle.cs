namespace Rezirov.Engine.Scene;

/// <summary>A stage's queues of starts, per-frame calls and deferred destroys.</summary>
internal sealed class LifeCycle
{
    private readonly PriorityQueue<Component, int> m_pendingStarts = new();
    private readonly Queue<SceneObject> m_doomed = new();
    private readonly PriorityQueue<SceneObject, double> m_delayedDestroys = new();

    public CallbackList FixedUpdates { get; } = new(Callback.FixedUpdate);
    public CallbackList Updates { get; } = new(Callback.Update);
    public CallbackList LateUpdates { get; } = new(Callback.LateUpdate);
    public CallbackList GuiPasses { get; } = new(Callback.Gui);

    /// <summary>Scratch space for walks that call out to game code, which may start walks of its own further up.</summary>
    public List<Component> Scratch { get; } = [];

    public bool HasPendingStarts => m_pendingStarts.Count > 0;

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
            m_pendingStarts.Enqueue(component, component.Id);
        FixedUpdates.Offer(component);
        Updates.Offer(component);
        LateUpdates.Offer(component);
        GuiPasses.Offer(component);
    }

    /// <summary>Starts the components that wait now, oldest first. Those that they create wait for the next call.</summary>
    public void RunPendingStarts()
    {
        for (int left = m_pendingStarts.Count; left > 0; left--)
            m_pendingStarts.Dequeue().StartIfDue();
    }

    public void DestroyAtEndOfFrame(SceneObject thing) => m_doomed.Enqueue(thing);

    public void DestroyAt(SceneObject thing, double time) => m_delayedDestroys.Enqueue(thing, time);

    public void CarryOutDestroys()
    {
        while (m_delayedDestroys.TryPeek(out var thing, out double time) && time <= thing.Stage.Time)
            m_delayedDestroys.Dequeue().Destroy();
        while (m_doomed.TryDequeue(out var thing))
            thing.DestroyNow();
    }
}
