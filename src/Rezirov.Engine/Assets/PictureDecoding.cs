using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>
/// The decoding of one picture file, at its own size or smaller. It is begun and finished on the stage's thread, which
/// allocates the pixels, while its slow middle may run on a worker: memory that a worker allocates stays in its own heap when
/// freed, and the process grows.
/// </summary>
internal sealed class PictureDecoding : IDisposable
{
    /// <summary>Rows of the file read at a time for a picture decoded smaller.</summary>
    private const int BandRows = 64;

    /// <summary>Rows of one band kept for the next, which samples between them and its own.</summary>
    private const int KeptRows = 2;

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
    /// Reads the file a band of rows at a time and resamples each band into the pixels as a draw of the whole at their size
    /// would, so that only a band of the file's pixels is ever held. A file that cannot be read by rows is read whole
    /// instead: Skia's PNG codec reads none by rows (its scanline decoding is unimplemented), only JPEGs.
    /// </summary>
    private bool DecodeReduced()
    {
        var file = DrawableFormat(m_codec!.Info);
        if (m_codec.ScanlineOrder != SKCodecScanlineOrder.TopDown || m_codec.StartScanlineDecode(file) != SKCodecResult.Success)
            return DecodeReducedWhole(file);

        float scale = m_bitmap!.Height / (float)file.Height;
        using var band = new UnheldPixels(file.WithSize(file.Width, BandRows + KeptRows));
        using var canvas = new SKCanvas(m_bitmap);
        canvas.Clear(SKColors.Transparent);
        int first = 0, count = 0, drawnTo = 0;
        while (first + count < file.Height)
        {
            int read = Math.Min(band.Bitmap.Height - count, file.Height - first - count);
            _ = m_codec.GetScanlines(band.Bitmap.GetPixels() + (count * file.RowBytes), read, file.RowBytes);
            count += read;
            int end = first + count;

            // The rows whose two nearest rows of the file are both in the band; the last band draws what is left.
            int last = end == file.Height ? m_bitmap.Height : Math.Min(m_bitmap.Height, NearestRowsBefore(end - 1, scale));
            DrawBand(canvas, band.Bitmap, (first, count), scale, (drawnTo, last));
            drawnTo = Math.Max(drawnTo, last);

            int kept = Math.Min(KeptRows, count);
            band.MoveRowsUp(count - kept, kept);
            (first, count) = (end - kept, kept);
        }

        return true;
    }

    /// <summary>The first row of the pixels that needs a row of the file after <paramref name="lastRow"/>.</summary>
    private static int NearestRowsBefore(int lastRow, float scale)
    {
        // A row j is sampled between the file's rows floor(y) and floor(y) + 1, y = (j + ½) / scale - ½.
        int row = (int)MathF.Floor(((lastRow + 0.5f) * scale) - 0.5f);
        while (row > 0 && MathF.Floor(((row + 0.5f) / scale) - 0.5f) + 1 > lastRow)
            row--;
        while (MathF.Floor(((row + 0.5f) / scale) - 0.5f) + 1 <= lastRow)
            row++;
        return row;
    }

    /// <summary>Draws the band's rows of the file where they fall in the pixels, into those of their rows given.</summary>
    private void DrawBand(SKCanvas canvas, SKBitmap band, (int First, int Count) file, float scale, (int From, int To) rows)
    {
        if (rows.To <= rows.From)
            return;

        using var read = new SKPixmap(band.Info.WithSize(band.Width, file.Count), band.GetPixels(), band.RowBytes);
        using var image = SKImage.FromPixels(read);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(0, rows.From, m_bitmap!.Width, rows.To - rows.From));
        canvas.DrawImage(image, new SKRect(0, file.First * scale, m_bitmap.Width, (file.First + file.Count) * scale), s_linear);
        canvas.Restore();
    }

    /// <summary>
    /// Reads the file whole into memory of its own and resamples it into the pixels; the file's pixels go back to the system
    /// at once, so that they are held only for the moment.
    /// </summary>
    private bool DecodeReducedWhole(SKImageInfo file)
    {
        using var all = new UnheldPixels(file);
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
