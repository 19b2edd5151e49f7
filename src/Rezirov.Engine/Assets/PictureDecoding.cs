using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>
/// The decoding of one picture file. It is begun and finished on the stage's thread, which allocates the pixels, while its
/// slow middle may run on a worker: memory that a worker allocates stays in its own heap when freed, and the process grows.
/// </summary>
internal sealed class PictureDecoding : IDisposable
{
    private readonly Stream m_stream;
    private readonly SKCodec? m_codec;
    private readonly SKBitmap? m_bitmap;
    private bool m_isDecoded;

    public PictureDecoding(AssetSource source)
    {
        m_stream = source.Open();
        m_codec = SKCodec.Create(m_stream);
        m_bitmap = m_codec is null ? null : new SKBitmap(DrawableFormat(m_codec.Info));
    }

    /// <summary>For a large picture that is partly blank, an outline of the rest.</summary>
    public SKPath? Ink { get; private set; }

    /// <summary>Reads the pixels and finds their ink, on any thread.</summary>
    public void Decode()
    {
        if (m_codec is null || m_bitmap is null)
            return;

        var result = m_codec.GetPixels(m_bitmap.Info, m_bitmap.GetPixels());
        m_isDecoded = result is SKCodecResult.Success or SKCodecResult.IncompleteInput;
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

    private static SKImageInfo DrawableFormat(SKImageInfo file) =>
        new(file.Width, file.Height, SKImageInfo.PlatformColorType, file.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
}
