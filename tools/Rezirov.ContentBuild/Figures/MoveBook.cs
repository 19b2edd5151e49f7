/*
 * Turns YAML move files into a figure's list of animations. The static Read makes one book and
 * walks the figure's own file from top to bottom; a "use" entry reads another file at that very
 * spot, into the same table. Each animation is stored only once it is complete, so what a line can
 * refer to depends on what was read before it.
 */
using Rezirov.ContentBuild.Markup;
using Rezirov.Engine.Skeletons;
using YamlDotNet.RepresentationModel;

namespace Rezirov.ContentBuild.Figures;

/// <summary>
/// The animations of one figure, read from its moves file and those that it uses. An animation can build on any that was
/// written above it, and replaces an earlier one of its name.
/// </summary>
internal sealed class MoveBook(SourceFile own, Catalog<SourceFile> files, IReadOnlyList<Bone> bones)
{
    private const string UseKey = "use";
    private const string SecondsKey = "seconds";
    private const string WithKey = "with";
    private const string EventsKey = "events";

    /// <summary>
    /// Setting a name that is already there keeps its place in the order, so a replacement stands
    /// where the earlier animation stood.
    /// </summary>
    private readonly OrderedDictionary<string, FigureAnimation> m_animations = [];
    private readonly HashSet<SourceFile> m_read = [];

    public static FigureAnimation[] Read(SourceFile file, Catalog<SourceFile> files, IReadOnlyList<Bone> bones)
    {
        var book = new MoveBook(file, files, bones);
        book.Read(file);
        return [.. book.m_animations.Values];
    }

    private static string TextOf(YamlNode node, SourceFile file) =>
        (node as YamlScalarNode)?.Value ?? throw file.At(node).Error("Write this as plain text on one line.");

    /// <summary>
    /// Each clause between commas is timed on its own: "step@.2 step@.7, ding" puts the steps at
    /// 0.2 and 0.7, and ding at 0 as a lone value without a pin.
    /// </summary>
    private static IEnumerable<Cue> ReadCues(string text, SourceLocation origin) =>
        from clause in text.Split(',')
        let keys = KeyFrames.Parse(Words.Of(clause), origin)
        from cue in keys.Values.Zip(keys.Times, (name, time) => new Cue(name, time))
        select cue;

    private void Read(SourceFile file)
    {
        // Marked before its entries are read, so that files which use each other come to an end. A
        // second reading would also undo replacements made since the first.
        if (!m_read.Add(file))
            return;

        var entries = file.ReadYaml() as YamlMappingNode ?? throw file.Start.Error("Write each animation under its name.");
        foreach (var (key, value) in entries)
        {
            var name = TextOf(key, file);
            if (name == UseKey)
                Array.ForEach(Words.Of(TextOf(value, file)), used => Read(files.Get(used, file.At(value))));
            else if (value is YamlMappingNode lines)
                m_animations[name] = ReadAnimation(name, lines, file);
            else
                m_animations[name] = Get(TextOf(value, file), file.At(value)) with { Name = name };
        }
    }

    private FigureAnimation Get(string name, SourceLocation from) => m_animations.GetValueOrDefault(name)
        ?? throw from.Error($"No animation '{name}' is written above this line.{Spelling.Suggest(name, m_animations.Keys)}");

    /// <summary>
    /// The caller stores the result afterwards, so "with: walk" inside a new "walk" builds on the
    /// earlier one.
    /// </summary>
    private FigureAnimation ReadAnimation(string name, YamlMappingNode lines, SourceFile file)
    {
        List<FigureAnimation> bases = [];
        List<Curve> curves = [];
        List<Cue> cues = [];
        float? seconds = null;
        foreach (var (key, value) in lines)
        {
            var (text, origin) = (TextOf(value, file), file.At(key));
            switch (TextOf(key, file))
            {
                case SecondsKey: seconds = KeyFrames.Number(text, origin); break;
                case WithKey: bases.AddRange(Words.Of(text).Select(other => Get(other, origin))); break;
                case EventsKey: cues.AddRange(ReadCues(text, origin)); break;
                case var boneNames: curves.AddRange(new CurveReader(bones, origin, file != own).Read(boneNames, text)); break;
            }
        }

        // Without a length of its own, an animation takes that of the first one it builds on.
        if ((seconds ?? bases.FirstOrDefault()?.Seconds) is not (> 0 and var length))
            throw file.At(lines).Error($"Give '{name}' its length, as in '{SecondsKey}: 1.5'.");

        // Of two curves for one thing the later counts, so an animation's own lines win over those it builds on.
        var lastCurves = bases.SelectMany(other => other.Curves).Concat(curves)
            .GroupBy(curve => (curve.Bone, curve.Channel), (_, alike) => alike.Last());
        // The sort is stable, so cues at the same time keep their order, those of the bases first.
        var allCues = bases.SelectMany(other => other.Cues).Concat(cues).OrderBy(cue => cue.Time);
        return new FigureAnimation(name, length, [.. lastCurves], [.. allCues]);
    }
}
