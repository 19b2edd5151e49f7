namespace Rezirov.ContentBuild.Sounds;

/// <summary>Something to say.</summary>
/// <param name="Text">The line as it is written.</param>
/// <param name="Speaker">Who says it.</param>
/// <param name="Spelling">What the voice is given instead, where it would misread the text ("reed" for "read").</param>
public sealed record SpokenLine(string Text, Speaker Speaker = Speaker.Teacher, string? Spelling = null);
