/*
 * Finds the source files that describe sounds and hands each entry to one SoundPlanner, together
 * with the place to blame for mistakes. In the YAML files every key is the name of a sound, and
 * its value is either a line to speak or the layers of an effect. A tune file is a single sound
 * named after the file, read line by line as a score.
 */
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>Plans the packaged sounds: "*.voices.yaml", "*.sounds.yaml" and "*.tune".</summary>
public sealed partial class SoundStep : IBuildStep
{
    public void Plan(BuildPlan plan)
    {
        var sounds = new SoundPlanner(plan);
        ForEachEntry(plan, ".voices.yaml", (file, name, value) =>
            sounds.AddSpoken(name.ToString(), ReadLine(value, file.At(name)), file.At(name)));
        // Scripts collect state as they read, so each sound needs a new one.
        ForEachEntry(plan, ".sounds.yaml", (file, name, value) =>
            sounds.AddScripted(name.ToString(), new EffectRecipe(), RecipeLines(file, value), file.At(name)));
        plan.ForEach(plan.Sources.EndingIn(".tune"), file =>
            sounds.AddScripted(file.Name, new TuneScore(), ScoreLines(file), file.Start));
    }

    private static void ForEachEntry(BuildPlan plan, string suffix, Action<SourceFile, YamlNode, YamlNode> add) =>
        plan.ForEach(plan.Sources.EndingIn(suffix), file =>
        {
            var entries = file.ReadYaml() as YamlMappingNode ?? throw file.Start.Error("Write each sound as 'name: …'.");
            plan.ForEach(entries.Children, entry => add(file, entry.Key, entry.Value));
        });

    private static SpokenLine ReadLine(YamlNode value, SourceLocation origin)
    {
        if (value is not YamlMappingNode fields)
            return new SpokenLine(TextOf(value, origin));

        // Starts from an empty line and lets each field replace one part. An unknown field or
        // speaker falls through to the error. If "text" is missing it stays empty, which
        // SoundPlanner refuses unless there is a spelling.
        return fields.Children.Aggregate(new SpokenLine(""), (line, field) =>
            (field.Key.ToString(), TextOf(field.Value, origin)) switch
            {
                ("text", var text) => line with { Text = text },
                ("spelling", var spelling) => line with { Spelling = spelling },
                ("speaker", var name) when Enum.TryParse(name, ignoreCase: true, out Speaker speaker) =>
                    line with { Speaker = speaker },
                _ => throw origin.Error(
                    "Give a 'text', and perhaps a 'spelling' and a 'speaker': teacher, asker, pemo or mandarin."),
            });
    }

    /// <summary>
    /// A value that is not a list counts as a list of one, so a single layer needs no dashes.
    /// </summary>
    private static IEnumerable<(string, SourceLocation)> RecipeLines(SourceFile file, YamlNode value) =>
        (value is YamlSequenceNode layers ? layers.Children : [value])
        .Select(layer => (TextOf(layer, file.At(layer)), file.At(layer)));

    /// <summary>
    /// Lines are numbered before blank ones are dropped, so errors point to the right place in the
    /// file. "C5 F#5 # lead" becomes "C5 F#5", and Trim also removes the carriage return of Windows
    /// line ends.
    /// </summary>
    internal static IEnumerable<(string, SourceLocation)> ScoreLines(SourceFile file) =>
        file.Text.Split('\n')
            .Select((line, index) => (Text: Comment().Replace(line, "").Trim(), file.At(index + 1)))
            .Where(line => line.Text.Length > 0);

    private static string TextOf(YamlNode node, SourceLocation origin) =>
        (node as YamlScalarNode)?.Value ?? throw origin.Error("Plain text is expected here. Put it in quotes.");

    // A # inside a word is a sharp.
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();
}
