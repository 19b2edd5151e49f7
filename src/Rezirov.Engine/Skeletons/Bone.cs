namespace Rezirov.Engine.Skeletons;

/// <summary>A joint of a figure. A parent always comes before its children, and bone 0 is the root.</summary>
/// <param name="Pivot">In the figure's drawing: canvas units from its origin, y down.</param>
/// <param name="Alpha">In the set-up pose.</param>
/// <param name="IsAttachment">Whether it is one of its parent's alternatives. The set-up pose shows the first.</param>
public sealed record Bone(string Name, int Parent, Vector2 Pivot, float Alpha = 1, bool IsAttachment = false);
