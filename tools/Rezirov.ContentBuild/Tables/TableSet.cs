using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Rezirov.ContentBuild.Tables;

/// <summary>The rows of the configuration tables, as written in table files or derived by other steps.</summary>
public sealed class TableSet
{
    internal static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly SortedDictionary<string, List<TableRow>> m_tables = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => m_tables.Keys;

    public IReadOnlyList<TableRow> Rows(string table) => m_tables.GetValueOrDefault(table, []);

    /// <summary>Appends a row: a <see cref="JsonObject"/>, or any object whose members are named as the columns.</summary>
    public void Add(string table, object row, SourceLocation origin)
    {
        if (!m_tables.TryGetValue(table, out var rows))
            m_tables[table] = rows = [];
        rows.Add(new TableRow(row as JsonObject ?? JsonSerializer.SerializeToNode(row, Json) as JsonObject
            ?? throw new ArgumentException("A row is an object with members.", nameof(row)), origin));
    }
}
