namespace Rezirov.Engine.Skeletons;

/// <summary>A named event at a share of an animation's length.</summary>
public sealed record Cue(string Name, float Time);
