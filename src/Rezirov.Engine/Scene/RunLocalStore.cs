/*
 * Keeps one boxed value per slot, with slot numbers drawn from a process-wide counter so that a
 * number means the same variable in every store.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Rezirov.Engine.Scene;

/// <summary>One stage's values of all <see cref="RunLocal{T}"/> variables.</summary>
internal sealed class RunLocalStore : IDisposable
{
    private static int s_slotCount;

    private readonly ConcurrentDictionary<int, IStrongBox> m_boxes = new();

    public static int NextSlot() => Interlocked.Increment(ref s_slotCount);

    /// <summary>
    /// The reference points into the box, so assigning through it changes the stored value.
    /// </summary>
    public ref T Get<T>(int slot, Func<T> initial) =>
        ref ((StrongBox<T>)m_boxes.GetOrAdd(slot, static (_, make) => new StrongBox<T>(make()), initial)).Value!;

    public void Dispose()
    {
        foreach (var box in m_boxes.Values)
            (box.Value as IDisposable)?.Dispose();
    }
}
