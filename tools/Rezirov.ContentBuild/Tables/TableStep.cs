namespace Rezirov.ContentBuild.Tables;

/// <summary>Writes each table as a JSON array, and derives the list of table versions.</summary>
public sealed class TableStep : IBuildStep
{
    private const string VersionList = "ConfigModel";
    private const int FirstVersion = 1;

    public void Plan(BuildPlan plan)
    {
        CompleteVersionList(plan);
        plan.ForEach(plan.Tables.Names, table =>
        {
            var rows = plan.Tables.Rows(table);
            var lines = rows.Select(row => row.Cells.ToJsonString(TableSet.Json)).ToList();
            plan.ForEach(rows.Zip(lines), each => plan.Stock.Fonts.CheckGlyphs(each.Second, each.First.Origin));
            plan.AddResource($"Config/{table}.json", $"[\n{string.Join(",\n", lines)}\n]\n", rows[0].Origin);
        });
    }

    /// <summary>A table is at its first version until a written row of the list raises it, which publishes the change.</summary>
    private static void CompleteVersionList(BuildPlan plan)
    {
        var unlisted = plan.Tables.Names.Where(table => table != VersionList).ToList();
        plan.ForEach(plan.Tables.Rows(VersionList), row =>
        {
            if (!unlisted.Remove(row.Cells["name"]?.ToString() ?? ""))
                throw row.Origin.Error($"'{row.Cells["name"]}' is not a table, or is listed twice. Mend or remove the row.");
        });
        foreach (var table in unlisted)
            plan.Tables.Add(VersionList, new { name = table, version = FirstVersion }, SourceLocation.None);
    }
}
