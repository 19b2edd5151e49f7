using System.Runtime.CompilerServices;

namespace Rezirov.Game.UI;

/// <summary>
/// The base of every window, list item, mini-game and drag piece. It finds the children that its template marks with
/// <see cref="InitTag"/> by name.
/// </summary>
public partial class UIBaseInit : ComponentPool
{
    private Dictionary<string, Node>? m_UI;

    /// <summary>
    /// The marked children by name. It is built once, on first use; later objects join through <see cref="Set"/>.
    /// </summary>
    public IReadOnlyDictionary<string, Node> UI => Index;

    public virtual string InitTag => "UIObject";

    private Dictionary<string, Node> Index => m_UI ??= BuildIndex();

    public Node? Get(string ui)
    {
        if (!Index.TryGetValue(ui, out var child))
            Debuger.LogError($"{ui} is not found! Please check!");
        return child;
    }

    /// <summary>The same as <see cref="Get(string)"/>: an object is its own transform.</summary>
    public Node? GetT(string ui) => Get(ui);

    /// <summary>The same as <see cref="Get(string)"/>: an object is its own rectangle.</summary>
    public Node? GetR(string ui) => Get(ui);

    public T? Get<T>(string ui) where T : Component => Get(ui) is { } child ? Get<T>(child) : null;

    /// <summary>A sprite of this window's own sprite table.</summary>
    public Sprite? GetS(string spriteName)
    {
        if (Get<CanvasSprites>() is { } sprites)
            return sprites.Get(spriteName);

        Debuger.LogError("CanvasSprites Component Is Null!!");
        return null;
    }

    public void Set(string ui, Node go)
    {
        Index[ui] = go;
        go.Name = ui;
    }

    /// <summary>
    /// A child that the template is bound to have. Without a name it is the one named like the accessor that asks:
    /// <c>private Node ImageBack => Child();</c>
    /// </summary>
    protected Node Child([CallerMemberName] string ui = "") =>
        Get(ui) ?? throw new InvalidOperationException($"The template of {Name} has no child {ui} tagged {InitTag}.");

    protected T Child<T>([CallerMemberName] string ui = "") where T : Component =>
        Get<T>(Child(ui)) ?? throw new InvalidOperationException($"{ui} of {Name} has no {typeof(T).Name}.");

    private Dictionary<string, Node> BuildIndex()
    {
        Node.Tag = InitTag;
        var index = new Dictionary<string, Node>();
        foreach (var node in Node.SelfAndDescendants(includeInactive: true).Where(node => node.Tag == InitTag))
        {
            if (index.TryAdd(node.Name, node))
                continue;

            Debuger.LogError($"Find repeat object name is : {node.Name}! Please check! The error detail is :"
                + $" The Exist object parent is : {index[node.Name].Parent?.Name}."
                + $" The Repeat object parent is : {node.Parent?.Name}");
        }

        return index;
    }
}
