using System.Text.Json;

namespace Rezirov.LocalServer.Tables;

/// <summary>The content build's table files, read once, so that the rules and the table sync always agree.</summary>
internal sealed class TableFiles
{
    private readonly Dictionary<string, string> m_texts = [];

    public TableFiles(string contentFolder)
    {
        var folder = new DirectoryInfo(Path.Combine(contentFolder, "Resources", "Config"));
        foreach (var file in folder.Exists ? folder.GetFiles("*.json") : [])
            m_texts[Path.GetFileNameWithoutExtension(file.Name)] = File.ReadAllText(file.FullName);
    }

    /// <summary>A table's JSON. One that the content lacks has no rows.</summary>
    public string Text(string table) => m_texts.GetValueOrDefault(table, "[]");

    public List<T> Rows<T>(string table)
    {
        try
        {
            return Json.Read<List<T>>(Text(table));
        }
        catch (JsonException error)
        {
            throw new ServerStartException($"Cannot read the table {table}: {error.Message}", error);
        }
    }
}
