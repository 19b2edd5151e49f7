namespace Rezirov.Game.UI;

/// <summary>Remembers the components that it has fetched, since windows ask for the same ones at every use.</summary>
public class ComponentPool : Component
{
    private readonly Dictionary<(int NodeId, Type Type), Component> m_UIObjPool = [];

    public T? Get<T>() where T : Component => Get<T>(Node);

    public T? Get<T>(Node go) where T : Component
    {
        var key = (go.Id, typeof(T));
        if (m_UIObjPool.TryGetValue(key, out var cached) && cached.IsAlive)
            return (T)cached;

        if (go.Get<T>() is { } component)
            return (T)(m_UIObjPool[key] = component);

        m_UIObjPool.Remove(key);
        Debuger.LogError($"{go.Name} has no Component, {typeof(T).FullName} is null");
        return null;
    }
}
