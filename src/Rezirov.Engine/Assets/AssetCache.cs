namespace Rezirov.Engine.Assets;

/// <summary>A stage's loaded resources, and the pictures whose pixels are in memory.</summary>
internal sealed class AssetCache(string root) : IDisposable
{
    private readonly Dictionary<(Type Kind, string Path), Lazy<object?>> m_loaded = [];
    private readonly Lock m_loadedLock = new();
    private readonly List<Sprite> m_decoded = [];
    private readonly HashSet<Sprite> m_kept = [];
    private bool m_trimRequested;

    /// <summary>
    /// Window pixels to a screen unit where the window is drawn in software, else 1. Large pictures are decoded at that
    /// scale, the size that a backdrop is drawn at, rather than held whole beside copies at that size.
    /// </summary>
    public float PictureScale { get; set; } = 1;

    /// <summary>Counts drawn pictures of the stage, by which a sprite remembers when it was last shown.</summary>
    public int DrawCount { get; private set; }

    /// <summary>Safe on any thread, so that assets can be read ahead on a worker.</summary>
    public T? Load<T>(string path) where T : class, IAsset<T>
    {
        Lazy<object?>? entry;
        lock (m_loadedLock)
        {
            if (!m_loaded.TryGetValue((typeof(T), path), out entry))
            {
                // Read outside the lock, so that a load on one thread never waits for another's; if two threads read the
                // same asset at once, both get the copy that was done first.
                entry = new Lazy<object?>(() => Read<T>(path), LazyThreadSafetyMode.PublicationOnly);
                m_loaded[(typeof(T), path)] = entry;
            }
        }

        return (T?)entry.Value;
    }

    public List<T> LoadAll<T>(string folder) where T : class, IAsset<T> => [.. PathsIn<T>(folder).Select(Load<T>).OfType<T>()];

    public List<string> PathsIn<T>(string folder) where T : class, IAsset<T>
    {
        string directory = Path.Join(root, folder);
        if (!IsInside(folder) || !Directory.Exists(directory))
            return [];

        return [.. Directory.GetFiles(directory)
            .Where(file => T.Extensions.Contains(Path.GetExtension(file)))
            .Order(StringComparer.Ordinal)
            .Select(file => $"{folder.TrimEnd('/')}/{Path.GetFileNameWithoutExtension(file)}")];
    }

    /// <summary>Reads those assets on a worker, so that asking for them later finds them ready.</summary>
    public Task LoadAhead<T>(IReadOnlyList<string> paths) where T : class, IAsset<T> => Task.Run(() =>
    {
        foreach (string path in paths)
        {
            try
            {
                Load<T>(path);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                // It is not kept: asked for again, it fails again, and is reported where it is wanted.
                Log.Warning($"{path} could not be read ahead: {exception.Message}");
            }
        }
    });

    public void NoteDecoded(Sprite sprite) => m_decoded.Add(sprite);

    public void RequestTrim() => m_trimRequested = true;

    /// <summary>Holds on to the pixels of the pictures that the last frame drew, in place of those held so far.</summary>
    public void KeepShown()
    {
        m_kept.Clear();
        m_kept.UnionWith(m_decoded.Where(sprite => sprite.LastDrawn == DrawCount - 1));
    }

    public void LetGoKept() => m_kept.Clear();

    /// <summary>
    /// Where a trim is asked for, lets go of the pictures that the frame being drawn has not come to so far, such as the last
    /// screen's, so that they are not held beside the pictures that it is about to decode. What it draws after all comes
    /// back as it is drawn.
    /// </summary>
    public void LetGoUndrawn()
    {
        if (m_trimRequested)
            m_decoded.RemoveAll(IsLetGo);
    }

    public void FinishDrawing()
    {
        if (m_trimRequested)
        {
            // A trim comes with a screen change, which lets go of objects as well as pictures.
            m_decoded.RemoveAll(IsLetGo);
            Stage.Current.Devices.Find<IFreedMemory>()?.HandBack();
        }

        m_trimRequested = false;
        foreach (var sprite in m_decoded)
            sprite.LetGoWholeIfDrawnSmall(DrawCount);
        DrawCount++;
    }

    private bool IsLetGo(Sprite sprite) => sprite.LastDrawn != DrawCount && !m_kept.Contains(sprite) && sprite.ReleasePixels();

    public void Dispose()
    {
        m_kept.Clear();
        m_decoded.RemoveAll(sprite => sprite.ReleasePixels());
    }

    private T? Read<T>(string path) where T : class, IAsset<T>
    {
        string? file = IsInside(path)
            ? T.Extensions.Select(ending => Path.Join(root, path + ending)).FirstOrDefault(File.Exists)
            : null;
        return file is null ? null : AssetSource.FromFile(file).TryDecode<T>();
    }

    /// <summary>Paths can come from downloaded templates and tables.</summary>
    private static bool IsInside(string path) => !path.Split('/', '\\').Contains("..");
}
