namespace Rezirov.Engine.Platform;

/// <summary>What the host has plugged in, by interface: devices, plug-ins and settings. Filled before the first frame.</summary>
public sealed class Devices
{
    private readonly Dictionary<Type, object> m_byType = [];

    public void Add<T>(T device) where T : class => m_byType[typeof(T)] = device;

    /// <summary>Null when this host has no such thing, which is a normal case for most devices.</summary>
    public T? Find<T>() where T : class => m_byType.GetValueOrDefault(typeof(T)) as T;

    public T Require<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The host gave the stage no {typeof(T).Name}.");
}
