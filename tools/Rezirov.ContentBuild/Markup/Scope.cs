using System.Collections.Immutable;

namespace Rezirov.ContentBuild.Markup;

/// <summary>The names that holes can use: a template's parameters and the counters of the repeats around them.</summary>
internal sealed record Scope(ImmutableDictionary<string, Scope.Value> Values)
{
    public static Scope Empty { get; } = new(ImmutableDictionary<string, Value>.Empty);

    public Scope With(string name, string text, SourceLocation? givenAt = null) => new(Values.SetItem(name, new(text, givenAt)));

    /// <param name="GivenAt">Where the user of a template wrote it. Names in it are looked up, and faults shown, there.</param>
    public sealed record Value(string Text, SourceLocation? GivenAt);
}
