namespace Rezirov.LocalServer.Tables;

/// <summary>Works out which tables a game has to be sent at its start.</summary>
internal static class TableSync
{
    public static List<ConfigCacheModel> NewerThan(List<ConfigModel> held, GameTables tables, Moment now)
    {
        List<ConfigModel> versions = [];
        List<ConfigCacheModel> reply = [];
        foreach (var table in tables.Versions.Where(table => table.name != GameTables.VersionList))
        {
            var heldVersion = held.Find(row => row.name == table.name)?.version ?? 0;
            var calendar = tables.VoiceWeeks.Publish(table.name, now.Week);

            // A calendar is a new edition every week. A later one is as useless as an earlier one, if a clock was wrong.
            var version = calendar is null ? table.version : table.version + now.Week;
            if (calendar is null ? version > heldVersion : version != heldVersion)
                reply.Add(new() { name = table.name, version = version, content = calendar ?? tables.Files.Text(table.name) });
            versions.Add(new ConfigModel { name = table.name, version = version });
        }

        // The game ignores a cached table unless its cached version list vouches for it.
        if (reply.Count > 0)
            reply.Insert(0, new ConfigCacheModel { name = GameTables.VersionList, content = Json.Write(versions) });
        return reply;
    }
}
