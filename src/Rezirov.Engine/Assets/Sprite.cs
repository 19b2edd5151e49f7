using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>A picture that knows its name and size. Its pixels are decoded when it is first drawn.</summary>
public sealed class Sprite : IAsset<Sprite>
{
    private readonly AssetSource? m_source;
    private SKImage? m_pixels;
    private Task<DecodedPixels?>? m_decoding;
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
                TakePixels(m_decoding is { } decoding ? decoding.GetAwaiter().GetResult() : DecodePixels(m_source), cache);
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

    /// <summary>Shadows of the picture, each made once. They live as long as the pixels.</summary>
    internal ShadowCopies Shadows { get; } = new();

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

    /// <summary>
    /// Starts decoding the pixels on a worker thread, so that the frame that first draws the picture finds them ready.
    /// It is for what is about to be shown, since decoded pixels are only let go of once they have been drawn.
    /// </summary>
    public void DecodeAhead()
    {
        if (m_pixels is null && m_source is { } source && !m_isDamaged)
            m_decoding ??= Task.Run(() => DecodePixels(source));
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

    /// <summary>Null if the file is damaged. Safe on any thread.</summary>
    private static DecodedPixels? DecodePixels(AssetSource source)
    {
        using var stream = source.Open();
        using var codec = SKCodec.Create(stream);
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec, DrawableFormat(codec.Info));
        return bitmap is null ? null : new DecodedPixels(FrozenImage.Of(bitmap), InkedArea.Of(bitmap));
    }

    private void TakePixels(DecodedPixels? decoded, AssetCache cache)
    {
        m_decoding = null;
        m_isDamaged = decoded is null;
        if (decoded is null)
        {
            Log.Error($"The picture {Name} is damaged.");
            return;
        }

        (m_pixels, Ink) = (decoded.Pixels, decoded.Ink);
        cache.NoteDecoded(this);
    }

    private static SKImageInfo DrawableFormat(SKImageInfo file) =>
        new(file.Width, file.Height, SKImageInfo.PlatformColorType, file.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    private sealed record DecodedPixels(SKImage Pixels, SKPath? Ink);
}
