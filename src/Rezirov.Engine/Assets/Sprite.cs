using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>A picture that knows its name and size. Its pixels are decoded when it is first drawn.</summary>
public sealed class Sprite : IAsset<Sprite>
{
    /// <summary>
    /// Pictures at least this large, such as backdrops, are decoded at the size that the window draws them in software.
    /// </summary>
    private const int ReducedFromArea = 1024 * 576;

    /// <summary>
    /// Frames for which pixels asked for whole are kept before only their smaller copies are, if those are all that is drawn.
    /// </summary>
    private const int WholeKeptFrames = 30;

    private readonly AssetSource? m_source;
    private readonly bool m_isLarge;
    private bool m_wantsWhole;
    private SKImage? m_pixels;
    private (PictureDecoding Decoding, Task Work)? m_ahead;
    private bool m_isDamaged;
    private int m_wholeAskedAt = int.MinValue / 2;
    private int m_drawnLargerAt = int.MinValue / 2;
    private bool m_isWholeLetGo;
    private bool m_keepsWhole;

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
        m_isLarge = file.Width * file.Height >= ReducedFromArea;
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
            (LastDrawn, m_wholeAskedAt) = (cache.DrawCount, cache.DrawCount);
            if (AwaitsPixels)
                TakePixels(cache);
            else if (m_isWholeLetGo)
                BringBackWhole();
            return m_pixels;
        }
    }

    /// <summary>
    /// Whether it is as large as a backdrop, the slowest kind to decode, which is decoded at the size that the window draws
    /// it in software rather than whole.
    /// </summary>
    public bool IsBackdropSized => m_isLarge;

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool IsDecoded => m_pixels is not null || m_isWholeLetGo;

    /// <summary>Whether the pixels themselves are in memory, not only smaller copies of them.</summary>
    internal bool HoldsWhole => m_pixels is not null;

    /// <summary>
    /// The pixels if they are in memory, decoding none, for a look at whether they have come; like a draw, it keeps them
    /// from being let go of.
    /// </summary>
    internal SKImage? DecodedPixels
    {
        get
        {
            LastDrawn = Stage.Current.Assets.DrawCount;
            return m_pixels ?? (m_isWholeLetGo ? Reduced.Largest : null);
        }
    }

    internal int LastDrawn { get; private set; }

    /// <summary>Keeps the pixels from being let go of this frame, as a draw does, without decoding any.</summary>
    internal void NoteDrawn() => LastDrawn = Stage.Current.Assets.DrawCount;

    /// <summary>Whether the pixels are fewer than the picture's own, decoded at the size that the window draws it.</summary>
    internal bool IsReduced => m_pixels is { } pixels && pixels.Width < Size.X;

    /// <summary>Whether the pixels are still to be decoded from the file.</summary>
    internal bool AwaitsPixels => m_pixels is null && !m_isWholeLetGo && m_source is not null && !m_isDamaged;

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

    /// <summary>
    /// Starts decoding the pixels on a worker thread, so that the frame that first draws the picture finds them ready.
    /// It is for what is about to be shown, since decoded pixels are only let go of once they have been drawn.
    /// </summary>
    public void DecodeAhead()
    {
        if (AwaitsPixels && m_ahead is null && TryBeginDecoding(Stage.Current.Assets) is { } decoding)
            m_ahead = (decoding, Task.Run(decoding.Decode));
    }

    public override string ToString() => Name;

    /// <summary>
    /// The pixels for a draw <paramref name="drawnWidth"/> pixels wide: a large picture decoded smaller than that is decoded
    /// at its own size. Its whole pixels stay while it is drawn larger than the window draws it, and for
    /// <see cref="WholeKeptFrames"/> frames after, as through a zoom; then they are decoded smaller again.
    /// </summary>
    internal SKImage? PixelsFor(float drawnWidth)
    {
        if (Pixels is not { } pixels || !m_isLarge)
            return Pixels;

        var cache = Stage.Current.Assets;
        if (drawnWidth > (Size.X * cache.PictureScale) + 1)
            m_drawnLargerAt = cache.DrawCount;
        return IsReduced && drawnWidth > pixels.Width + 1 ? DecodeWhole() : pixels;
    }

    /// <summary>Decodes the pixels at the picture's own size in place of fewer, for a draw larger than those.</summary>
    private SKImage? DecodeWhole()
    {
        m_wantsWhole = true;
        DropAhead();
        DisposePixels();
        using var whole = new PictureDecoding(m_source!);
        whole.Decode();
        Adopt(whole, cache: null);
        return m_pixels;
    }

    /// <summary>
    /// The smaller copy to draw from in software at <paramref name="drawnWidth"/> pixels wide, where a draw that small is
    /// drawn from one (see <see cref="ReducedCopies.For(SKImage, float, float)"/>); null where the pixels themselves are
    /// drawn. Unlike <see cref="Pixels"/> it does not keep the pixels from being let go.
    /// </summary>
    internal SKImage? SmallCopyFor(float drawnWidth, float smallestScale)
    {
        if (m_isLarge || m_source is null || drawnWidth >= smallestScale * Size.X)
            return null;

        var cache = Stage.Current.Assets;
        LastDrawn = cache.DrawCount;
        if (AwaitsPixels)
            TakePixels(cache);
        return m_pixels is null && !m_isWholeLetGo
            ? null
            : Reduced.For(m_pixels, new SKSizeI((int)Size.X, (int)Size.Y), drawnWidth, smallestScale);
    }

    /// <summary>
    /// Lets the pixels go and keeps their smaller copies, for a picture drawn this frame only from those, as a figure's
    /// cutouts are, which are drawn at a fraction of their size. Asked for whole again, the pixels are decoded anew.
    /// </summary>
    internal void LetGoWholeIfDrawnSmall(int drawCount)
    {
        if (m_isLarge)
        {
            ReduceIfDrawnSmall(drawCount);
            return;
        }

        if (m_pixels is null || m_keepsWhole || m_source is null || Reduced.Count == 0
            || LastDrawn != drawCount || drawCount - m_wholeAskedAt < WholeKeptFrames)
            return;

        m_pixels.Dispose();
        Ink?.Dispose();
        (m_pixels, Ink, m_isWholeLetGo) = (null, null, true);
    }

    /// <summary>
    /// For a large picture decoded whole and no longer drawn larger than the window draws it, decodes it smaller on a worker
    /// while the whole pixels are still drawn, and puts those pixels in their place once they are ready.
    /// </summary>
    private void ReduceIfDrawnSmall(int drawCount)
    {
        if (m_pixels is null)
            return;

        var cache = Stage.Current.Assets;
        bool isDrawnSmall = drawCount - m_drawnLargerAt >= WholeKeptFrames;
        if (m_ahead is var (reduced, work))
        {
            if (!isDrawnSmall)
            {
                DropAhead();
                m_wantsWhole = true;
            }
            else if (work.IsCompleted)
            {
                m_ahead = null;
                DisposePixels();
                using (reduced)
                    Adopt(reduced, cache: null);
            }
        }
        else if (m_wantsWhole && isDrawnSmall)
        {
            m_wantsWhole = false;
            if (ReducedSize(cache) is not null && TryBeginDecoding(cache) is { } decoding)
                m_ahead = (decoding, Task.Run(decoding.Decode));
            m_wantsWhole = m_ahead is null;
        }
    }

    /// <summary>Waits for a decoding begun ahead, and drops it.</summary>
    private void DropAhead()
    {
        if (m_ahead is var (decoding, work))
        {
            m_ahead = null;
            work.Wait();
            decoding.Dispose();
        }
    }

    internal bool ReleasePixels()
    {
        // A smaller decoding is begun while the pixels are still held only to take their place.
        if (m_pixels is not null)
            DropAhead();
        DisposePixels();

        // Drawn larger again when next shown, it is decoded whole again then.
        m_wantsWhole = false;
        return true;
    }

    private void DisposePixels()
    {
        m_pixels?.Dispose();
        Ink?.Dispose();
        Reduced.Dispose();
        Grey.Dispose();
        Shadows.Dispose();
        (m_pixels, Ink, m_isWholeLetGo) = (null, null, false);
    }

    /// <summary>
    /// Decodes the pixels let go of, for a draw larger than their copies: they stay, for a picture drawn larger once, as on
    /// a zoom or a larger window, is likely to be so again. The copies are of the same pixels, and stay too.
    /// </summary>
    private void BringBackWhole()
    {
        (m_isWholeLetGo, m_keepsWhole) = (false, true);
        using var whole = new PictureDecoding(m_source!);
        whole.Decode();
        Adopt(whole, cache: null);
    }

    /// <summary>
    /// Decodes the pixels of those that have none yet side by side, on workers as well as this thread, so that a screen's
    /// first frame waits for its largest picture instead of all of them in turn.
    /// </summary>
    public static void DecodeAhead(IEnumerable<Sprite> sprites)
    {
        var decodings = BeginDecoding(sprites);
        Parallel.ForEach(decodings, each => each.Decoding.Decode());
        FinishDecoding(decodings);
    }

    /// <summary>The files of those that have no pixels yet, opened on the stage's thread.</summary>
    internal static List<(Sprite Sprite, PictureDecoding Decoding)> BeginDecoding(IEnumerable<Sprite> sprites)
    {
        List<(Sprite Sprite, PictureDecoding Decoding)> decodings = [];
        var cache = Stage.Current.Assets;
        foreach (var sprite in sprites.Distinct())
        {
            if (sprite.AwaitsPixels && sprite.m_ahead is null && sprite.TryBeginDecoding(cache) is { } decoding)
                decodings.Add((sprite, decoding));
        }

        return decodings;
    }

    /// <summary>Hands the decoded pixels over on the stage's thread, unless a draw has decoded a sprite meanwhile.</summary>
    internal static void FinishDecoding(List<(Sprite Sprite, PictureDecoding Decoding)> decodings)
    {
        var cache = Stage.Current.Assets;
        foreach (var (sprite, decoding) in decodings)
        {
            using (decoding)
            {
                if (sprite.AwaitsPixels)
                    sprite.Adopt(decoding, cache);
            }
        }
    }

    private PictureDecoding? TryBeginDecoding(AssetCache cache)
    {
        try
        {
            return new PictureDecoding(m_source!, ReducedSize(cache));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Left to its draw, which reads it as it always has.
            return null;
        }
    }

    private void TakePixels(AssetCache cache)
    {
        if (m_ahead is var (decoding, work))
        {
            m_ahead = null;
            work.Wait();
            using (decoding)
                Adopt(decoding, cache);
            return;
        }

        using var alone = new PictureDecoding(m_source!, ReducedSize(cache));
        alone.Decode();
        Adopt(alone, cache);
    }

    /// <summary>A large picture's size in pixels where the window draws in software, and smaller than the screen.</summary>
    private SKSizeI? ReducedSize(AssetCache cache) => m_isLarge && !m_wantsWhole && cache.PictureScale < 1
        ? new SKSizeI((int)MathF.Round(Size.X * cache.PictureScale), (int)MathF.Round(Size.Y * cache.PictureScale))
        : null;

    /// <param name="decoding">The finished decoding.</param>
    /// <param name="cache">Where to note the pixels as decoded; null for a sprite noted there already.</param>
    private void Adopt(PictureDecoding decoding, AssetCache? cache)
    {
        m_pixels = decoding.Finish();
        m_isDamaged = m_pixels is null;
        if (m_isDamaged)
        {
            Log.Error($"The picture {Name} is damaged.");
            return;
        }

        Ink = decoding.Ink;
        cache?.NoteDecoded(this);
    }
}
