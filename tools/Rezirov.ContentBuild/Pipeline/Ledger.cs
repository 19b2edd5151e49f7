using System.Collections.Concurrent;

namespace Rezirov.ContentBuild.Pipeline;

/// <summary>
/// The record of which key each output file was made under. An entry is struck out before its file is replaced and written
/// after, so a build that is cut off keeps what it finished and takes nothing else for done.
/// </summary>
internal sealed class Ledger
{
    private readonly string m_folder;
    private readonly string m_file;
    private readonly ConcurrentDictionary<string, Entry> m_entries = new();
    private readonly Lock m_appending = new();

    public Ledger(string folder)
    {
        m_folder = folder;
        m_file = Path.Combine(folder, ".ledger");
        foreach (var line in File.Exists(m_file) ? File.ReadAllLines(m_file) : [])
        {
            if (line.Split('\t') is [var path, var key, var hash, var length] && long.TryParse(length, out var bytes))
                m_entries[path] = new Entry(path, key, hash, bytes);
        }
    }

    /// <summary>Whether every recorded file is still there.</summary>
    public bool IsIntact => !m_entries.IsEmpty && m_entries.Values.All(IsOnDisk);

    public bool IsDone(Output output) =>
        m_entries.TryGetValue(output.Path, out var entry) && entry.Key == output.Key.Hash && IsOnDisk(entry);

    public string HashOf(string path) => m_entries[path].Hash;

    public void Strike(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            m_entries.TryRemove(path, out _);
        var lines = m_entries.Values.Select(entry => entry.Line).Order(StringComparer.Ordinal);
        AtomicFile.Write(m_file, System.Text.Encoding.UTF8.GetBytes(string.Concat(lines)));
    }

    public void Store(Output output, byte[] bytes)
    {
        AtomicFile.Write(Path.Combine(m_folder, output.Path), bytes);
        var entry = m_entries[output.Path] = new Entry(output.Path, output.Key.Hash, ContentKey.Of(bytes).Hash, bytes.Length);
        lock (m_appending)
            File.AppendAllText(m_file, entry.Line);
    }

    /// <summary>Deletes every file in the output folders but those named, whether it was recorded or not.</summary>
    public void KeepOnly(IReadOnlySet<string> paths)
    {
        Strike(m_entries.Keys.Where(path => !paths.Contains(path)));
        foreach (var folder in Directory.GetDirectories(m_folder))
            Sweep(folder, paths);
    }

    private void Sweep(string folder, IReadOnlySet<string> kept)
    {
        foreach (var inner in Directory.GetDirectories(folder))
            Sweep(inner, kept);
        foreach (var file in Directory.GetFiles(folder))
        {
            if (!kept.Contains(Path.GetRelativePath(m_folder, file).Replace('\\', '/')))
                File.Delete(file);
        }

        if (!Directory.EnumerateFileSystemEntries(folder).Any())
            Directory.Delete(folder);
    }

    private bool IsOnDisk(Entry entry) =>
        new FileInfo(Path.Combine(m_folder, entry.Path)) is { Exists: true } file && file.Length == entry.Length;

    private sealed record Entry(string Path, string Key, string Hash, long Length)
    {
        public string Line => $"{Path}\t{Key}\t{Hash}\t{Length}\n";
    }
}
