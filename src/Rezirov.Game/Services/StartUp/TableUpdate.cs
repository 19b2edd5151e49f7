namespace Rezirov.Game.Services;

/// <summary>
/// Stores the tables of one sync. A version table that announces new content is held back until the new content list
/// is in place, so that a start which breaks off in between is offered it again.
/// </summary>
internal sealed class TableUpdate
{
    private readonly List<ConfigCacheModel> m_tables;
    private readonly ConfigCacheModel? m_tableList;
    private readonly ConfigCacheModel? m_versionTable;
    private readonly ConfigVersionModel? m_newRelease;

    public TableUpdate(List<ConfigCacheModel> tables)
    {
        m_tables = tables;
        m_tableList = tables.Find(table => table.name == nameof(ConfigModel));
        m_versionTable = tables.Find(table => table.name == nameof(ConfigVersionModel));
        m_newRelease = RowsOf<ConfigVersionModel>(m_versionTable).Find(row => row.release == AppChannel.Release);
        HasNewContent = m_newRelease?.HasNewerContentThan(ConfigVersionModel.GetVersion()?.abVersion) == true;
    }

    public bool HasNewContent { get; }

    /// <summary>The newest version row of this release, held back or not.</summary>
    public ConfigVersionModel? Release => m_newRelease ?? ConfigVersionModel.GetVersion();

    public void Store()
    {
        if (m_newRelease is { debug: var debug })
        {
            Debuger.EnableLog = debug;
            CrashReportManager.SetDebugMode(debug);
        }

        // The list says which versions this device holds, so it is written last and never runs ahead of the files.
        var tableList = HasNewContent ? TableListWithOldVersionTable() : m_tableList;
        foreach (var table in m_tables.Where(table => table != m_tableList && !(HasNewContent && table == m_versionTable)))
            Save(table);
        Save(tableList);
    }

    /// <summary>Stores what was held back.</summary>
    public void Complete()
    {
        if (!HasNewContent)
            return;

        Save(m_versionTable);
        Save(m_tableList);
    }

    private static List<T> RowsOf<T>(ConfigCacheModel? table) => Json.TryRead<List<T>>(table?.content, out var rows) ? rows : [];

    private static void Save(ConfigCacheModel? table)
    {
        if (table is not null)
            ConfigManager.SaveConfig(table.name, table);
    }

    private ConfigCacheModel? TableListWithOldVersionTable()
    {
        if (m_tableList is null)
            return null;

        var rows = RowsOf<ConfigModel>(m_tableList);
        rows.Find(IsVersionTable)?.version = ConfigManager.ConfigList.Find(IsVersionTable)?.version ?? 0;
        return new ConfigCacheModel { name = m_tableList.name, version = m_tableList.version, content = Json.Write(rows) };

        static bool IsVersionTable(ConfigModel row) => row.name == nameof(ConfigVersionModel);
    }
}
