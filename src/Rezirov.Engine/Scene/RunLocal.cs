namespace Rezirov.Engine.Scene;

/// <summary>
/// A static variable that belongs to one launch: every stage sees its own value, made on first use.
/// A value that is disposable is disposed with the stage.
/// </summary>
public sealed class RunLocal<T>(Func<T> initial)
{
    private readonly int m_slot = RunLocalStore.NextSlot();

    /// <summary>Starts at the type's default, so a reference type should be declared nullable.</summary>
    public RunLocal() : this(() => default!)
    {
    }

    public ref T Value => ref Stage.Current.Locals.Get(m_slot, initial);
}
