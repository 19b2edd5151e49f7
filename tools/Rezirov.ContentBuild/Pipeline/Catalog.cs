using System.IO.Enumeration;
using System.Text.RegularExpressions;

namespace Rezirov.ContentBuild.Pipeline;

/// <summary>
/// Things of one kind that sources refer to by name. A name is the end of a thing's path ("tree", "props/tree") and means the
/// nearest such thing: in the asking file's folder, below it, up the tree, in the kit, and last anywhere.
/// </summary>
public sealed class Catalog<T>(string kind) where T : class
{
    private const string KitFolder = "kit";

    // A thing up the tree is as far as the number of folders between; these lie beyond any such number.
    private const int InKit = 1000;
    private const int Elsewhere = 1001;

    private readonly Dictionary<string, List<Entry>> m_byName = [];

    public IEnumerable<T> All => m_byName.Values.SelectMany(entries => entries).Select(entry => entry.Value);

    /// <summary>Names a thing that is defined at <paramref name="origin"/>; its path is that folder and the name.</summary>
    public void Add(string name, T value, SourceLocation origin)
    {
        var entry = new Entry($"/{origin.Folder}/{name}".Replace("//", "/"), value, origin);
        if (!m_byName.TryGetValue(LastSegment(name), out var entries))
            m_byName[LastSegment(name)] = entries = [];
        if (entries.Find(other => other.Path == entry.Path) is { } first)
            throw origin.Error($"The {kind} '{name}' is already defined at {first.Origin}. Rename one of them.");
        entries.Add(entry);
    }

    public T Get(string name, SourceLocation from) => Find(name, from)
        ?? throw from.Error($"There is no {kind} '{name}'. Add it or mend the name.{Spelling.Suggest(name, m_byName.Keys)}");

    public T? Find(string name, SourceLocation from)
    {
        var named = m_byName.GetValueOrDefault(LastSegment(name), []);
        if (name.Contains('/') && named.Find(entry => entry.Path == "/" + name) is { } exact)
            return exact.Value;

        var nearest = Nearest(named.Where(entry => entry.Path.EndsWith("/" + name, StringComparison.Ordinal)), from);
        if (nearest.Count > 1)
        {
            var paths = string.Join(" or ", nearest.Select(entry => $"'{entry.Path[1..]}'"));
            throw from.Error($"The {kind} '{name}' could be {paths}. Write more of its path.");
        }

        return nearest.FirstOrDefault()?.Value;
    }

    /// <summary>The nearest things that fit a pattern with * or ? in its last segment, with "2" before "10".</summary>
    public IReadOnlyList<T> Match(string pattern, SourceLocation from)
    {
        var nearest = Nearest(Fitting(pattern), from);
        return nearest.Count > 0
            ? InOrder(nearest)
            : throw from.Error($"No {kind} fits '{pattern}'. Add some or mend the pattern.");
    }

    /// <summary>All the things that fit a name or pattern, wherever they are.</summary>
    public IReadOnlyList<T> AllFitting(string pattern) => InOrder(Fitting(pattern));

    private IEnumerable<Entry> Fitting(string pattern)
    {
        var last = LastSegment(pattern);
        var folder = "/" + pattern[..^last.Length];
        return m_byName.Where(pair => FileSystemName.MatchesSimpleExpression(last, pair.Key, ignoreCase: false))
            .SelectMany(pair => pair.Value.Where(entry => entry.Path.EndsWith(folder + pair.Key, StringComparison.Ordinal)));
    }

    private static List<T> InOrder(IEnumerable<Entry> entries) =>
        [.. entries.OrderBy(entry => PadNumbers(entry.Path), StringComparer.Ordinal).Select(entry => entry.Value)];

    private static List<Entry> Nearest(IEnumerable<Entry> entries, SourceLocation from) =>
        entries.GroupBy(entry => Distance(entry.Origin.Folder, from.Folder)).MinBy(group => group.Key)?.ToList() ?? [];

    private static int Distance(string folder, string from)
    {
        if (folder == from)
            return 0;
        if (from != "" && IsWithin(folder, from))
            return 1;
        if (IsWithin(from, folder))
            return 2 + from[folder.Length..].Count(letter => letter == '/') + (folder == "" ? 1 : 0);
        return IsWithin(folder, KitFolder) ? InKit : Elsewhere;
    }

    private static bool IsWithin(string inner, string outer) =>
        outer == "" || (inner + "/").StartsWith(outer + "/", StringComparison.Ordinal);

    private static string PadNumbers(string path) => Regex.Replace(path, @"\d+", number => number.Value.PadLeft(10, '0'));

    private static string LastSegment(string name) => name[(name.LastIndexOf('/') + 1)..];

    private sealed record Entry(string Path, T Value, SourceLocation Origin);
}
