using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>
/// The decoding of one picture file, at its own size or smaller. It is begun and finished on the stage's thread, which
/// allocates the pixels, while its slow middle may run on a worker: memory that a worker allocates stays in its own heap when
/// freed, and the process grows.
/// </summary>
internal sealed class PictureDecoding : IDisposable
{
    private static readonly SKSamplingOptions s_linear = new(SKFilterMode.Linear);

    private readonly Stream m_stream;
    private readonly SKCodec? m_codec;
    private readonly SKBitmap? m_bitmap;
    private readonly bool m_isReduced;
    private bool m_isDecoded;

    /// <param name="source">The file.</param>
    /// <param name="reduced">The size to make the pixels, when it is smaller than the file's.</param>
    public PictureDecoding(AssetSource source, SKSizeI? reduced = null)
    {
        m_stream = source.Open();
        m_codec = SKCodec.Create(m_stream);
        if (m_codec is null)
            return;

        var whole = DrawableFormat(m_codec.Info);
        if (reduced is not { } size || size.Width >= whole.Width || size.Height >= whole.Height)
        {
            m_bitmap = new SKBitmap(whole);
            return;
        }

        m_bitmap = new SKBitmap(whole.WithSize(size));
        m_isReduced = true;
    }

    /// <summary>For a large picture that is partly blank, an outline of the rest.</summary>
    public SKPath? Ink { get; private set; }

    /// <summary>Reads the pixels and finds their ink, on any thread.</summary>
    public void Decode()
    {
        if (m_codec is null || m_bitmap is null)
            return;

        m_isDecoded = m_isReduced ? DecodeReduced() : DecodeWhole(m_bitmap);
        if (m_isDecoded)
            Ink = InkedArea.Of(m_bitmap);
    }

    /// <summary>The pixels, or null if the file is damaged.</summary>
    public SKImage? Finish() => m_isDecoded ? FrozenImage.Of(m_bitmap!) : null;

    public void Dispose()
    {
        m_bitmap?.Dispose();
        m_codec?.Dispose();
        m_stream.Dispose();
    }

    private bool DecodeWhole(SKBitmap into) =>
        m_codec!.GetPixels(into.Info, into.GetPixels()) is SKCodecResult.Success or SKCodecResult.IncompleteInput;

    /// <summary>
    /// Reads the file whole into memory of its own and resamples it into the pixels as a draw at their size would; the
    /// file's pixels go back to the system at once, so that they are held only for the moment.
    /// </summary>
    private bool DecodeReduced()
    {
        using var all = new UnheldPixels(DrawableFormat(m_codec!.Info));
        if (!DecodeWhole(all.Bitmap))
            return false;

        using var pixels = all.Bitmap.PeekPixels();
        using var image = SKImage.FromPixels(pixels);
        using var canvas = new SKCanvas(m_bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawImage(image, SKRect.Create(m_bitmap!.Width, m_bitmap.Height), s_linear);
        return true;
    }

    private static SKImageInfo DrawableFormat(SKImageInfo file) =>
        new(file.Width, file.Height, SKImageInfo.PlatformColorType, file.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
}
