namespace Rezirov.Engine.Input;

/// <summary>
/// One kind of event, and the way to the running components that handle it. <see cref="UIEvents"/> has them all.
/// </summary>
public sealed class EventKind<THandler>(Action<THandler, PointerEvent> call) where THandler : class
{
    /// <summary>The nearest object from <paramref name="node"/> upwards that handles this kind.</summary>
    public Node? FindHandler(Node? node)
    {
        while (node is not null && !node.ComponentList.Exists(static component => component is THandler && component.IsRunning))
            node = node.Parent;
        return node;
    }

    /// <summary>Delivers to that object alone, and says whether anything on it handled the event.</summary>
    public bool Send(Node? node, PointerEvent pointer)
    {
        if (node is null)
            return false;

        var handlers = node.Stage.LifeCycle.Scratch;
        int first = handlers.Count;
        foreach (var component in node.ComponentList)
        {
            if (component is THandler && component.IsRunning)
                handlers.Add(component);
        }

        int count = handlers.Count - first;
        for (int i = first; i < first + count; i++)
            Deliver(handlers[i], pointer);
        handlers.RemoveRange(first, count);
        return count > 0;
    }

    /// <summary>Delivers to the nearest handler from <paramref name="node"/> upwards, and returns that object.</summary>
    public Node? Bubble(Node? node, PointerEvent pointer)
    {
        var handler = FindHandler(node);
        Send(handler, pointer);
        return handler;
    }

    private void Deliver(Component component, PointerEvent pointer)
    {
        try
        {
            if (component is THandler handler)
                call(handler, pointer);
        }
        catch (Exception exception)
        {
            component.Stage.Report(exception);
        }
    }
}
