using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Storage;

/// <summary>
/// Whole copies of the database, taken while the server runs and when it stops, so that a damaged file can be put back as
/// it stood at the last one. The newest few are kept, each named for the time it was taken.
/// </summary>
internal sealed class Backups(string dataFolder, TimeProvider clock)
{
    public const string FolderName = "Backups";
    private const int Kept = 3;
    private const string Prefix = "rezirov-";
    private const string Extension = ".db";
    /// <summary>How a file kept aside is named for its moment, in universal time.</summary>
    public const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";

    private readonly string m_folder = Path.Combine(dataFolder, FolderName);
    private readonly Lock m_taking = new();

    /// <summary>The copies that are there, the newest first.</summary>
    public IEnumerable<Backup> Newest()
    {
        if (!Directory.Exists(m_folder))
            return [];

        return Directory.EnumerateFiles(m_folder, Prefix + "*" + Extension)
            .Select(Backup.FromPath)
            .OfType<Backup>()
            .OrderByDescending(backup => backup.TakenAt);
    }

    /// <summary>
    /// Copies the database at <paramref name="databasePath"/> into a new backup. The copy is read from one consistent moment
    /// of the file, while others go on writing to it, and is made under another name first, so a copy is whole or not there.
    /// </summary>
    public void Take(string databasePath)
    {
        lock (m_taking)
        {
            Directory.CreateDirectory(m_folder);
            var takenAt = clock.GetUtcNow();
            var target = Path.Combine(m_folder, Prefix + takenAt.ToString(StampFormat, CultureInfo.InvariantCulture) + Extension);
            var partial = target + ".partial";
            File.Delete(partial);

            using (var connection = Connect(databasePath, SqliteOpenMode.ReadOnly))
            {
                connection.Open();
                using var copy = connection.CreateCommand();
                copy.CommandText = "VACUUM INTO $target";
                copy.Parameters.AddWithValue("$target", partial);
                copy.ExecuteNonQuery();
            }

            // It holds the children's pictures and voices, as the database does.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(partial, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            File.Move(partial, target, overwrite: true);
            foreach (var old in Newest().Skip(Kept))
                File.Delete(old.Path);
        }
    }

    public static SqliteConnection Connect(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());

    /// <summary>One copy of the database, and the time at which it was taken.</summary>
    public sealed record Backup(string Path, DateTimeOffset TakenAt)
    {
        public static Backup? FromPath(string path)
        {
            var stamp = System.IO.Path.GetFileNameWithoutExtension(path)[Prefix.Length..];
            return DateTimeOffset.TryParseExact(stamp, StampFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal, out var takenAt)
                ? new Backup(path, takenAt)
                : null;
        }
    }
}
