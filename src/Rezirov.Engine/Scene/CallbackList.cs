/*
 * Holds the running components that override one callback and calls them in the order they were
 * offered. Offer marks the callback's bit in ListedFor, so no component is listed twice; Run
 * clears the bit of a stopped one, so that it can be offered again when it is switched back on.
 */
namespace Rezirov.Engine.Scene;

/// <summary>The components that want one per-frame call. Stopped ones drop out as the list runs.</summary>
internal sealed class CallbackList(Callback callback)
{
    private readonly List<Component> m_components = [];

    public void Offer(Component component)
    {
        if ((component.Overrides & callback) == 0 || (component.ListedFor & callback) != 0)
            return;

        component.ListedFor |= callback;
        m_components.Add(component);
    }

    public void Run()
    {
        int kept = 0;
        // Components offered during the run land beyond this count and wait for the next run. With
        // a count of 5 and 3 kept, indexes 3 and 4 are removed and a newcomer at 5 moves down to
        // 3.
        int count = m_components.Count;
        for (int i = 0; i < count; i++)
        {
            var component = m_components[i];
            if (!component.IsRunning)
            {
                component.ListedFor &= ~callback;
                continue;
            }

            m_components[kept++] = component;
            if (component.HasStarted)
                component.Call(callback);
        }

        m_components.RemoveRange(kept, count - kept);
    }
}
