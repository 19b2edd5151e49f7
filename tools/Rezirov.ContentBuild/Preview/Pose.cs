using Rezirov.Engine.Scene;

namespace Rezirov.ContentBuild.Preview;

/// <summary>The state in which a template is previewed.</summary>
public sealed record Pose
{
    /// <summary>Long enough for an opening animation to end.</summary>
    public const float DefaultSeconds = 0.5f;

    public bool AllActive { get; init; }
    public string[] Show { get; init; } = [];
    public string[] Hide { get; init; } = [];
    public float Seconds { get; init; } = DefaultSeconds;
    public bool InWorld { get; init; }

    public void Apply(Node root)
    {
        foreach (var node in root.SelfAndDescendants(includeInactive: true))
            node.Active = (node.Active || node == root || AllActive || Show.Contains(node.Name)) && !Hide.Contains(node.Name);
    }
}
