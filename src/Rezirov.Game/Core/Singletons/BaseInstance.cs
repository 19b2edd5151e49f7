namespace Rezirov.Game.Core;

/// <summary>A manager that lives on some object of the scene and is found on first use.</summary>
public abstract class BaseInstance<T> : Component where T : Component
{
    /// <summary>The manager, for code that runs only while it exists.</summary>
    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"There is no active {typeof(T).Name}.");

    /// <summary>Null while no active object carries one, as before start-up has made it or while the game shuts down.</summary>
    public static T? InstanceOrNull => Sole<T>.Instance ??= Node.FindOfType<T>();
}
