namespace Rezirov.Game.Content;

/// <summary>
/// Opens content packages, from the cache folder first and the packaged folder second. This file has the packaged list
/// and the direct loads, whose caller owns the package and unloads it.
/// </summary>
public partial class AssetBundleManager : BaseInstance<AssetBundleManager>
{
    public const string NAME = "AssetBundleManager";

    public static Version version { get; } = new(0, 1, 0);

    /// <summary>Packages opened ahead, by the short name that the next <see cref="LoadSN"/> of them gives.</summary>
    private readonly Dictionary<string, Package> m_openedAhead = [];

    public AssetBundlePathResolver pathResolver { get; } = new();

    /// <summary>The packaged list; null until it is read, and for good when it cannot be.</summary>
    public AssetBundleDataReader? depInfoReader { get; private set; }

    /// <summary>Reads the packaged list on the next frame, then calls back, whether or not it could be read.</summary>
    public void Init(Action? callback) => After(Wait.NextFrame, () =>
    {
        var list = PersistentManager.LoadStream(pathResolver.GetBundleSourceFile(pathResolver.DependFileName));
        Init(new MemoryStream(list ?? []), callback);
    });

    public void Init(Stream depStream, Action? callback)
    {
        depInfoReader = AssetBundleDataReader.FromStream(depStream) ?? depInfoReader;
        callback?.Invoke();
    }

    public string? GetAssetBundleFullName(string shortFileName) => depInfoReader?.GetFullName(shortFileName);

    /// <summary>Opens a package by its asset's file name, which only the packaged list is asked for.</summary>
    public Package? LoadSN(string shortName)
    {
        if (m_openedAhead.Remove(shortName, out var opened))
            return opened;

        return GetAssetBundleFullName(shortName.ToLowerInvariant()) is { } bundleName ? LoadBN(bundleName) : Miss(shortName);
    }

    /// <summary>
    /// Opens a picture's package for the next <see cref="LoadSN"/> of the name, and starts decoding the picture on a
    /// worker thread. It is for a screen that is about to open, with the content list in place.
    /// </summary>
    public void LoadAheadSN(string shortName)
    {
        if (LoadSN(shortName) is not { } package)
            return;

        package.Load<Sprite>()?.DecodeAhead();
        m_openedAhead[shortName] = package;
    }

    /// <summary>Opens a package by its asset's dotted full name. Works before the list is read.</summary>
    public Package? LoadFN(string fullName) => LoadBN(PackageName.OfAsset(fullName));

    /// <summary>Opens a package by its file name.</summary>
    public Package? LoadBN(string bundleName)
    {
        if (!PackageName.IsValid(bundleName))
            return Miss(bundleName);

        var cachedFile = pathResolver.GetCachedFile(bundleName);
        if (File.Exists(cachedFile) && Package.Open(cachedFile) is { } cached)
            return cached;

        var mayBePackaged = depInfoReader is null || depInfoReader.GetAssetBundleInfo(bundleName) is not null;
        return mayBePackaged ? Package.Open(pathResolver.GetBundleSourceFile(bundleName)) : Miss(bundleName);
    }

    private static Package? Miss(string name)
    {
        Debuger.Log("Load AB Is Null : " + name);
        return null;
    }
}
