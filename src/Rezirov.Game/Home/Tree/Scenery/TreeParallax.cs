namespace Rezirov.Game.Home;

/// <summary>A layer of scenery that follows the tree's scrolling at a rate of its own.</summary>
public sealed class TreeParallax : Component
{
    public required ScrollView View { get; set; }

    /// <summary>Below 1 the layer seems to lie behind the tree, above 1 in front of it.</summary>
    public float Rate { get; set; } = 1;

    public Vector2 Offset { get; set; }

    protected override void OnEnable()
    {
        View.ValueChanged += Follow;
        Follow(default);
    }

    protected override void OnDisable() => View.ValueChanged -= Follow;

    private void Follow(Vector2 normalized) =>
        Node.AnchoredPosition = ((View.Content?.AnchoredPosition ?? default) * Rate) + Offset;
}
