namespace Rezirov.Engine.Assets;

/// <summary>A stage's loaded resources, and the pictures whose pixels are in memory.</summary>
internal sealed class AssetCache(string root) : IDisposable
{
    private readonly Dictionary<(Type Kind, string Path), object?> m_loaded = [];
    private readonly List<Sprite> m_decoded = [];
    private readonly HashSet<Sprite> m_kept = [];
    private bool m_trimRequested;

    /// <summary>Counts drawn pictures of the stage, by which a sprite remembers when it was last shown.</summary>
    public int DrawCount { get; private set; }

    public T? Load<T>(string path) where T : class, IAsset<T>
    {
        if (m_loaded.TryGetValue((typeof(T), path), out object? known))
            return (T?)known;

        string? file = IsInside(path) ? T.Extensions.Select(ending => Path.Join(root, path + ending)).FirstOrDefault(File.Exists) : null;
        var asset = file is null ? null : AssetSource.FromFile(file).TryDecode<T>();
        m_loaded[(typeof(T), path)] = asset;
        return asset;
    }

    public List<T> LoadAll<T>(string folder) where T : class, IAsset<T>
    {
        string directory = Path.Join(root, folder);
        if (!IsInside(folder) || !Directory.Exists(directory))
            return [];

        return [.. Directory.GetFiles(directory)
            .Where(file => T.Extensions.Contains(Path.GetExtension(file)))
            .Order(StringComparer.Ordinal)
            .Select(file => Load<T>($"{folder.TrimEnd('/')}/{Path.GetFileNameWithoutExtension(file)}"))
            .OfType<T>()];
    }

    public void NoteDecoded(Sprite sprite) => m_decoded.Add(sprite);

    public void RequestTrim() => m_trimRequested = true;

    /// <summary>Holds on to the pixels of the pictures that the last frame drew, in place of those held so far.</summary>
    public void KeepShown()
    {
        m_kept.Clear();
        m_kept.UnionWith(m_decoded.Where(sprite => sprite.LastDrawn == DrawCount - 1));
    }

    public void LetGoKept() => m_kept.Clear();

    public void FinishDrawing()
    {
        if (m_trimRequested)
            m_decoded.RemoveAll(sprite => sprite.LastDrawn != DrawCount && !m_kept.Contains(sprite) && sprite.ReleasePixels());
        m_trimRequested = false;
        DrawCount++;
    }

    public void Dispose()
    {
        m_kept.Clear();
        m_decoded.RemoveAll(sprite => sprite.ReleasePixels());
    }

    /// <summary>Paths can come from downloaded templates and tables.</summary>
    private static bool IsInside(string path) => !path.Split('/', '\\').Contains("..");
}
