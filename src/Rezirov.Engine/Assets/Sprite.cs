using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>A picture that knows its name and size. Its pixels are decoded when it is first drawn.</summary>
public sealed class Sprite : IAsset<Sprite>
{
    private readonly AssetSource? m_source;
    private readonly bool m_isOpaque;
    private SKImage? m_pixels;
    private bool m_isDamaged;

    /// <summary>Wraps pixels made at run time, such as a camera's.</summary>
    public Sprite(string name, SKImage pixels)
    {
        Name = name;
        Size = new Vector2(pixels.Width, pixels.Height);
        m_pixels = pixels;
    }

    private Sprite(AssetSource source, SKImageInfo file)
    {
        Name = source.Name;
        Size = new Vector2(file.Width, file.Height);
        m_source = source;
        m_isOpaque = file.IsOpaque;
    }

    public static IReadOnlyList<string> Extensions { get; } = [".png", ".jpg"];

    public string Name { get; }

    /// <summary>The native size: one pixel to a canvas unit.</summary>
    public Vector2 Size { get; }

    /// <summary>Null if the file turns out to be damaged. Valid until the end of the frame; do not keep it.</summary>
    public SKImage? Pixels
    {
        get
        {
            var cache = Stage.Current.Assets;
            LastDrawn = cache.DrawCount;
            if (AllocatePixels() is { } memory)
            {
                DecodeAlone(memory);
                Settle(cache);
            }

            return m_pixels;
        }
    }

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool IsDecoded => m_pixels is not null;

    internal int LastDrawn { get; private set; }

    /// <summary>Whether the pixels are still to be decoded from the file.</summary>
    internal bool AwaitsPixels => m_pixels is null && m_source is not null && !m_isDamaged;

    /// <summary>For a large picture that is partly blank, an outline of the rest. It lives as long as the pixels.</summary>
    internal SKPath? Ink { get; private set; }

    /// <summary>Smaller copies of the pixels, for drawing them small. They live as long as the pixels.</summary>
    internal ReducedCopies Reduced { get; } = new();

    /// <summary>The pixels without their colours, for drawing them grey. They live as long as the pixels.</summary>
    internal GreyCopy Grey { get; } = new();

    /// <summary>Shadows of the picture, each made once. They live as long as the pixels.</summary>
    internal ShadowCopies Shadows { get; } = new();

    public static Sprite Decode(AssetSource source)
    {
        using var stream = source.Open();
        using var codec = SKCodec.Create(stream) ?? throw new InvalidDataException("It is no PNG or JPEG picture.");
        return new Sprite(source, codec.Info);
    }

    /// <summary>A picture from the bytes of a PNG or JPEG file, or null if they are neither.</summary>
    public static Sprite? FromBytes(string name, byte[] bytes)
    {
        try
        {
            return Decode(AssetSource.FromBytes(name, bytes));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public override string ToString() => Name;

    internal bool ReleasePixels()
    {
        m_pixels?.Dispose();
        Ink?.Dispose();
        Reduced.Dispose();
        Grey.Dispose();
        Shadows.Dispose();
        (m_pixels, Ink) = (null, null);
        return true;
    }

    /// <summary>
    /// Memory for the pixels if they are awaited, to be taken on the stage's thread: taken on a worker, it would come from
    /// that thread's own heap, and those heaps together keep much more memory than the one.
    /// </summary>
    internal SKBitmap? AllocatePixels() => AwaitsPixels ? new SKBitmap(DrawableFormat(Size, m_isOpaque)) : null;

    /// <summary>
    /// Decodes the pixels into <paramref name="memory"/>, which it takes over. It touches this sprite alone, so that many can
    /// be decoded side by side, off the stage's thread; <see cref="Settle"/> then tells the stage.
    /// </summary>
    internal void DecodeAlone(SKBitmap memory)
    {
        using var bitmap = memory;
        using var stream = m_source!.Open();
        using var codec = SKCodec.Create(stream);
        var result = codec?.GetPixels(bitmap.Info, bitmap.GetPixels()) ?? SKCodecResult.InvalidInput;
        m_isDamaged = result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput);
        if (m_isDamaged)
            return;

        m_pixels = FrozenImage.Of(bitmap);
        Ink = InkedArea.Of(bitmap);
    }

    /// <summary>On the stage's thread, after <see cref="DecodeAlone"/>: lets the cache release the pixels, or logs the damage.</summary>
    internal void Settle(AssetCache cache)
    {
        if (m_isDamaged)
            Log.Error($"The picture {Name} is damaged.");
        else if (m_pixels is not null && m_source is not null)
            cache.NoteDecoded(this);
    }

    private static SKImageInfo DrawableFormat(Vector2 size, bool isOpaque) =>
        new((int)size.X, (int)size.Y, SKImageInfo.PlatformColorType, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
}
