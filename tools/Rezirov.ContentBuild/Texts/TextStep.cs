/*
 * Reads the text files entry by entry into plan.Texts, then writes the whole table as one JSON
 * object. NameChecks looks keys up in the same table, so the texts must be in place before
 * templates are compiled.
 */
using System.Text.Json.Nodes;
using Rezirov.ContentBuild.Tables;
using YamlDotNet.RepresentationModel;

namespace Rezirov.ContentBuild.Texts;

/// <summary>Merges every feature's "*.texts.yaml" into the one Chinese text table.</summary>
public sealed class TextStep : IBuildStep
{
    public const string Language = "Chinese";

    public void Plan(BuildPlan plan)
    {
        plan.ForEach(plan.Sources.EndingIn(".texts.yaml"), file =>
        {
            var entries = file.ReadYaml() as YamlMappingNode ?? throw file.Start.Error("Write one 'key: text' on each line.");
            plan.ForEach(entries.Children, entry =>
            {
                var origin = file.At(entry.Key);
                // A nested list or mapping is not a scalar and fails here.
                var text = (entry.Value as YamlScalarNode)?.Value
                    ?? throw origin.Error($"The text of '{entry.Key}' is not plain text. Put it in quotes.");
                plan.Stock.Fonts.CheckGlyphs(text, origin);
                plan.Texts.Add(entry.Key.ToString(), text, origin);
            });
        });

        // The table is sorted by key, so the output does not depend on the order of the files. It
        // has no single source, hence no location.
        var table = new JsonObject(plan.Texts.All.Select(text => KeyValuePair.Create(text.Key, (JsonNode?)text.Text)));
        plan.AddResource($"Localization/{Language}.json", table.ToJsonString(TableSet.Json), SourceLocation.None);
    }
}
