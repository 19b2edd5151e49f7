using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Storage;

/// <summary>
/// Looks at the database file before the server opens it. A file that SQLite finds damaged, or one that was emptied or
/// deleted while copies of it remain, is moved aside, never deleted, and the newest sound copy is put in its place.
/// </summary>
internal static class DatabaseRepair
{
    public const string DamagedFolder = "Damaged";

    /// <summary>SQLite's codes for a file that is not a sound database.</summary>
    private const int Corrupt = 11, NotADatabase = 26;

    private static readonly string[] s_companions = ["", "-wal", "-shm"];

    private enum FileState
    {
        Missing,
        Empty,
        Damaged,
        Sound,
    }

    /// <returns>What was done; null when the file could be used as it was, or when this is a new server.</returns>
    public static DatabaseRecovery? Prepare(string path, Backups backups, TimeProvider clock)
    {
        var state = Inspect(path);
        if (state == FileState.Sound)
            return null;

        var copies = backups.Newest().ToList();
        if (state == FileState.Missing && copies.Count == 0)
            return null;

        var setAside = state == FileState.Missing ? null : SetAside(path, clock);
        foreach (var copy in copies.Where(copy => Inspect(copy.Path) == FileState.Sound))
        {
            File.Copy(copy.Path, path);
            return new DatabaseRecovery(setAside, copy.TakenAt);
        }

        return new DatabaseRecovery(setAside, RestoredFrom: null);
    }

    private static FileState Inspect(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            return FileState.Missing;
        if (file.Length == 0)
            return FileState.Empty;

        try
        {
            using var connection = Backups.Connect(path, SqliteOpenMode.ReadOnly);
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check(1)";
            return check.ExecuteScalar() as string == "ok" ? FileState.Sound : FileState.Damaged;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return FileState.Damaged;
        }
        catch (SqliteException)
        {
            // Locked, unreadable or the like: not damage. Opening it for real says what is wrong.
            return FileState.Sound;
        }
    }

    /// <summary>Moves the file, with its journal, into a folder of damaged files under the time it was found.</summary>
    private static string SetAside(string path, TimeProvider clock)
    {
        var folder = Path.Combine(Path.GetDirectoryName(path) ?? ".", DamagedFolder);
        Directory.CreateDirectory(folder);
        var stamp = clock.GetUtcNow().ToString(Backups.StampFormat, CultureInfo.InvariantCulture);
        var target = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(path)}-{stamp}{Path.GetExtension(path)}");
        foreach (var companion in s_companions.Where(companion => File.Exists(path + companion)))
            File.Move(path + companion, target + companion, overwrite: true);
        return target;
    }
}
