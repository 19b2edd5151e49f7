namespace Rezirov.ContentBuild.Pipeline;

/// <summary>What a template may say about a figure: its resource path without extension, and its animations.</summary>
public sealed record FigureEntry(string ResourcePath, IReadOnlyCollection<string> Animations);
