namespace Rezirov.Engine.Widgets;

/// <summary>
/// Sizes or places objects. It acts before starts and after late updates, and then only if something that it depends on
/// has changed, so a tween or a drag may move what it placed. While it is disabled everything stays put.
/// </summary>
public abstract class Layout : Component
{
    private readonly ChangeWatch m_watch = new();

    /// <summary>Runs every enabled layout on and under an object now, changed or not, active or not.</summary>
    public static void Rebuild(Node node)
    {
        var layouts = node.GetAllInChildren<Layout>().FindAll(layout => layout is { Enabled: true, IsDoomed: false });
        foreach (var layout in layouts)
            layout.m_watch.Forget();
        LayoutSystem.Settle(layouts);
    }

    /// <summary>Says whether there was anything to do.</summary>
    internal bool Refresh()
    {
        if (!HasChanged())
            return false;

        Apply();

        // What the layout has just done itself is no reason to run again.
        HasChanged();
        return true;
    }

    protected override void OnEnable()
    {
        m_watch.Forget();
        Stage.Layouts.Add(this);
    }

    protected override void OnDisable() => Stage.Layouts.Remove(this);

    /// <summary>Notes every value that the result depends on.</summary>
    private protected abstract void NoteInputs(ChangeWatch watch);

    private protected abstract void Apply();

    private bool HasChanged()
    {
        NoteInputs(m_watch);
        return m_watch.Finish();
    }
}
