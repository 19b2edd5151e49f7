/*
 * Hands out the object released last, or a new one when the stack is empty. The optional callbacks
 * run on every Get and just before a released object goes back on the stack.
 */
namespace Rezirov.Game.Content;

/// <summary>Keeps released objects for reuse.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease) where T : class, new()
{
    private readonly Stack<T> m_stack = new();

    /// <summary>How many objects the pool ever made.</summary>
    public int countAll { get; private set; }

    public int countInactive => m_stack.Count;

    /// <summary>
    /// With three made and one on the stack, two are in use; this holds while callers release only
    /// what Get gave them.
    /// </summary>
    public int countActive => countAll - countInactive;

    public T Get()
    {
        if (!m_stack.TryPop(out var element))
        {
            element = new T();
            countAll++;
        }

        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (m_stack.TryPeek(out var top) && ReferenceEquals(top, element))
            Debuger.LogError("Internal error. Trying to destroy object that is already released to pool.");

        actionOnRelease?.Invoke(element);
        m_stack.Push(element);
    }
}
