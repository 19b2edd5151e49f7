using System.Text;

namespace Rezirov.Game.Tests.Content;

/// <summary>A folder of packages with its list, as the application ships it or the server hands it out.</summary>
internal sealed class PackageShelf(string folder)
{
    private readonly OrderedDictionary<string, AssetBundleData> m_records = [];

    public string PathOf(string file) => Path.Join(folder, file);

    /// <summary>Adds or replaces the package of an asset whose full name is its file name.</summary>
    public void Add(string asset, string text = "content", params string[] needs) =>
        Add(asset, Encoding.UTF8.GetBytes(text), needs);

    public void Add(string asset, byte[] bytes, params string[] needs)
    {
        m_records[asset] = new AssetBundleData
        {
            debugName = asset,
            shortName = asset.ToLowerInvariant(),
            fullName = PackageName.OfAsset(asset),
            hash = HashUtil.Get(bytes),
            dependencies = [.. needs.Select(PackageName.OfAsset)],
        };
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(PathOf(PackageName.OfAsset(asset)), Package.Pack(asset, bytes));
        new AssetBundleDataWriter().Save(File.Create(PathOf("dep.all")), [.. m_records.Values]);
    }

    /// <summary>The asset's name for a package's file name; any other name as it is.</summary>
    public string AssetOf(string file) => m_records.Values.FirstOrDefault(record => record.fullName == file)?.debugName ?? file;
}
