using System.Diagnostics.CodeAnalysis;

namespace Rezirov.Engine.Scene;

public sealed partial class Node
{
    private readonly List<Component> m_components = [];

    public IReadOnlyList<Component> Components => m_components;

    internal List<Component> ComponentList => m_components;

    /// <summary>Adds a component, which wakes inside this call if the object is active, after <paramref name="setUp"/>.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = new T();
        component.AttachTo(this);
        m_components.Add(component);
        setUp?.Invoke(component);
        component.RefreshActivity();
        return component;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = NativeBuild.KeptWhole)]
    public Component Add(Type type)
    {
        var component = Activator.CreateInstance(type) as Component
            ?? throw new ArgumentException($"{type} is no component.", nameof(type));
        component.AttachTo(this);
        m_components.Add(component);
        component.RefreshActivity();
        return component;
    }

    /// <summary>The first component of a class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T wanted)
                return wanted;
        }

        return null;
    }

    /// <summary>A component that the object's template is bound to have.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() is { IsDoomed: false } present ? present : Add<T>();

    public bool Has<T>() where T : class => Get<T>() is not null;

    internal void Detach(Component component) => m_components.Remove(component);
}
