namespace Rezirov.Game.Tests.Services;

/// <summary>A server's own copy of the built tables and packages, which a test can move ahead of the game's.</summary>
internal sealed class ServerContent : IDisposable
{
    private readonly TempFolder m_folder = new();

    public ServerContent()
    {
        foreach (var folder in new[] { "Resources/Config", "Served" })
        {
            Directory.CreateDirectory(m_folder.PathOf(folder));
            foreach (var file in new DirectoryInfo(Path.Combine(Repository.Content, folder)).GetFiles())
                File.CreateSymbolicLink(m_folder.PathOf($"{folder}/{file.Name}"), file.FullName);
        }
    }

    public string Folder => m_folder.Path;

    /// <summary>Changes every row of a table and raises its version.</summary>
    public void ChangeTable<T>(Action<T> change)
    {
        Edit(change);
        Edit<ConfigModel>(table => table.version += table.name == typeof(T).Name ? 1 : 0);
    }

    public void ChangePackage(string shortName, byte[] asset)
    {
        var list = new AssetBundleDataReader();
        using (var stream = File.OpenRead(m_folder.PathOf("Served/dep.all")))
            list.Read(stream);
        var record = list.GetAssetBundleInfoByShortName(shortName)!;
        record.hash += "-changed";
        File.WriteAllBytes(Unlink($"Served/{record.fullName}"), Package.Pack(shortName, asset));
        new AssetBundleDataWriter().Save(Unlink("Served/dep.all"), [.. list.infoMap.Values]);
    }

    public void Dispose() => m_folder.Dispose();

    private void Edit<T>(Action<T> change)
    {
        var path = $"Resources/Config/{typeof(T).Name}.json";
        var rows = Json.Read<List<T>>(File.ReadAllText(m_folder.PathOf(path)))!;
        rows.ForEach(change);
        File.WriteAllText(Unlink(path), Json.Write(rows));
    }

    /// <summary>The path of a file that can be written without touching the build's.</summary>
    private string Unlink(string path)
    {
        File.Delete(m_folder.PathOf(path));
        return m_folder.PathOf(path);
    }
}
