using Rezirov.Engine.Scene;

namespace Rezirov.ContentBuild.Preview;

/// <summary>The state in which a template is previewed.</summary>
public sealed record Pose(bool AllActive, string[] Show, string[] Hide, float Seconds)
{
    public void Apply(Node root)
    {
        foreach (var node in root.SelfAndDescendants(includeInactive: true))
            node.Active = (node.Active || node == root || AllActive || Show.Contains(node.Name)) && !Hide.Contains(node.Name);
    }
}
