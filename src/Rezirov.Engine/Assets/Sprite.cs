using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>A picture that knows its name and size. Its pixels are decoded when it is first drawn.</summary>
public sealed class Sprite : IAsset<Sprite>
{
    private readonly AssetSource? m_source;
    private SKImage? m_pixels;
    private bool m_isDamaged;

    /// <summary>Wraps pixels made at run time, such as a camera's.</summary>
    public Sprite(string name, SKImage pixels)
    {
        Name = name;
        Size = new Vector2(pixels.Width, pixels.Height);
        m_pixels = pixels;
    }

    private Sprite(AssetSource source, Vector2 size)
    {
        Name = source.Name;
        Size = size;
        m_source = source;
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
            if (m_pixels is null && m_source is not null && !m_isDamaged)
                DecodePixels(m_source, cache);
            return m_pixels;
        }
    }

    internal int LastDrawn { get; private set; }

    /// <summary>For a large picture that is partly blank, an outline of the rest. It lives as long as the pixels.</summary>
    internal SKPath? Ink { get; private set; }

    /// <summary>Smaller copies of the pixels, for drawing them small. They live as long as the pixels.</summary>
    internal ReducedCopies Reduced { get; } = new();

    /// <summary>The pixels without their colours, for drawing them grey. They live as long as the pixels.</summary>
    internal GreyCopy Grey { get; } = new();

    public static Sprite Decode(AssetSource source)
    {
        using var stream = source.Open();
        using var codec = SKCodec.Create(stream) ?? throw new InvalidDataException("It is no PNG or JPEG picture.");
        return new Sprite(source, new Vector2(codec.Info.Width, codec.Info.Height));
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
        (m_pixels, Ink) = (null, null);
        return true;
    }

    /// <summary>
    /// Decodes the pixels of those that have none yet side by side, so that the first frame of a window need not decode its
    /// large pictures one after another. One that cannot be read here is left to fail where it is drawn.
    /// </summary>
    public static void DecodeAll(IEnumerable<Sprite> sprites)
    {
        var waiting = sprites.Where(sprite => sprite is { m_pixels: null, m_source: not null, m_isDamaged: false }).Distinct().ToList();
        var decoded = new Decoded?[waiting.Count];
        Parallel.For(0, waiting.Count, i => decoded[i] = TryDecodePixels(waiting[i].m_source!));
        var cache = Stage.Current.Assets;
        foreach (var (sprite, pixels) in waiting.Zip(decoded))
        {
            if (pixels is not null)
                sprite.Adopt(pixels, cache);
        }
    }

    private static Decoded? TryDecodePixels(AssetSource source)
    {
        try
        {
            return DecodePixels(source);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static Decoded DecodePixels(AssetSource source)
    {
        using var stream = source.Open();
        using var codec = SKCodec.Create(stream);
        var bitmap = codec is null ? null : SKBitmap.Decode(codec, DrawableFormat(codec.Info));
        return new Decoded(bitmap, bitmap is null ? null : InkedArea.Of(bitmap));
    }

    private void DecodePixels(AssetSource source, AssetCache cache) => Adopt(DecodePixels(source), cache);

    private void Adopt(Decoded decoded, AssetCache cache)
    {
        using var bitmap = decoded.Bitmap;
        m_isDamaged = bitmap is null;
        if (bitmap is null)
        {
            Log.Error($"The picture {Name} is damaged.");
            return;
        }

        m_pixels = FrozenImage.Of(bitmap);
        Ink = decoded.Ink;
        cache.NoteDecoded(this);
    }

    private static SKImageInfo DrawableFormat(SKImageInfo file) =>
        new(file.Width, file.Height, SKImageInfo.PlatformColorType, file.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    /// <summary>Pixels decoded away from the stage, and the outline of their ink.</summary>
    private sealed record Decoded(SKBitmap? Bitmap, SKPath? Ink);
}
