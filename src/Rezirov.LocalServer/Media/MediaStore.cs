using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Media;

/// <summary>
/// Uploaded pictures and recordings. They live in the database, so they are saved with their request or not at all.
/// </summary>
internal sealed class MediaStore(SqliteConnection connection, SqliteTransaction transaction)
{
    /// <summary>Replaces what the account has in the slot. The new name is the only key to it, and is never used again.</summary>
    /// <remarks>The bytes are written straight into the file's pages, without a copy of them in between.</remarks>
    public string Put(string account, string slot, string extension, ReadOnlyMemory<byte> bytes)
    {
        var name = Secrets.Mint(bits: 128) + extension;
        var row = connection.ExecuteScalar<long>(
            "INSERT OR REPLACE INTO media VALUES (@name, @account, @slot, zeroblob(@length)) RETURNING rowid",
            new { name, account, slot, length = bytes.Length }, transaction: transaction);
        using var blob = new SqliteBlob(connection, "media", "bytes", row);
        blob.Write(bytes.Span);
        return name;
    }

    public void Remove(string account, string slot) =>
        connection.Execute(
            "DELETE FROM media WHERE account = @account AND slot = @slot", new { account, slot }, transaction);

    public byte[]? Find(string name) =>
        connection.ExecuteScalar<byte[]>("SELECT bytes FROM media WHERE name = @name", new { name }, transaction: transaction);

    public Dictionary<string, string> NamesBySlot(string account) =>
        connection.Query<SlotName>("SELECT slot, name FROM media WHERE account = @account", new { account }, transaction)
            .ToDictionary(row => row.Slot, row => row.Name);

    internal sealed class SlotName
    {
        public string Slot { get; init; } = "";

        public string Name { get; init; } = "";
    }
}
