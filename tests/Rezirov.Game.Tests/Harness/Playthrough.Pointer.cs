namespace Rezirov.Game.Tests.Harness;

internal sealed partial class Playthrough
{
    /// <summary>Places to try within a rectangle, the middle first.</summary>
    private static readonly Vector2[] s_spots =
    [
        .. from y in new[] { 0.5f, 0.3f, 0.7f, 0.1f, 0.9f }
           from x in new[] { 0.5f, 0.3f, 0.7f, 0.1f, 0.9f }
           select new Vector2(x, y),
    ];

    /// <summary>The screen point in the middle of an object.</summary>
    public Vector2 CentreOf(Node node) => Stage.Camera.WorldToScreen(node.WorldBounds.Centre);

    /// <summary>
    /// A screen point where a finger would land on the object or something in it; null if it is hidden or covered.
    /// </summary>
    public Vector2? ReachablePoint(Node node) => node.SelfAndDescendants()
        .SelectMany(
            part => s_spots.Select(spot => Stage.Camera.WorldToScreen(part.ToWorld(part.Rect.Min + (part.Rect.Size * spot)))))
        .Where(point => new Rect(Vector2.Zero, Screen.Size).Contains(point) && Stage.Input.Raycast(point)?.IsInside(node) == true)
        .Select(point => (Vector2?)point)
        .FirstOrDefault();

    /// <summary>The active object of that name; where there are several, one that can be touched.</summary>
    public Node Find(string name) => FindAll(name).OrderBy(node => ReachablePoint(node) is null).FirstOrDefault()
        ?? throw new InvalidOperationException($"Nothing active is named {name}. {DescribeState()}");

    public List<Node> FindAll(string name) =>
        [.. Stage.Roots.SelectMany(root => root.SelfAndDescendants()).Where(node => node.Name == name && node.ActiveInHierarchy)];

    public bool IsShown(string name) => FindAll(name).Count > 0;

    public string TextOf(string name) => Find(name).Require<Label>().Text;

    /// <summary>The name of the picture that the image of that name shows, or null for none.</summary>
    public string? SpriteOf(string name) => Find(name).Require<Image>().Sprite?.Name;

    /// <summary>Waits until something of that name can be touched, and taps it.</summary>
    public void Tap(string name)
    {
        RunUntil(() => FindAll(name).Exists(node => ReachablePoint(node) is not null), what: $"{name} to be within reach");
        Tap(Find(name));
    }

    /// <summary>Taps an object, and fails if a finger could not reach it.</summary>
    public void Tap(Node node) => Tap(Reach(node));

    /// <summary>
    /// Drags a piece until its middle lies on the target's, rests there so that a body can catch up, and lets go.
    /// </summary>
    public void Drag(Node piece, Node target, float restSeconds = 0.5f)
    {
        const int moves = 12;
        var from = Reach(piece);
        var grip = from - CentreOf(piece);
        Press(from);
        for (int i = 1; i <= moves; i++)
            MoveTo(Vector2.Lerp(from, CentreOf(target) + grip, (float)i / moves));
        Run(restSeconds);
        Release(CentreOf(target) + grip);
    }

    private Vector2 Reach(Node node) => ReachablePoint(node)
        ?? throw new InvalidOperationException(
            $"{node.Path} cannot be touched; at its middle is {Stage.Input.Raycast(CentreOf(node))?.Path}.");
}
