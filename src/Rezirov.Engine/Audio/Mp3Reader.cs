using NLayer;

namespace Rezirov.Engine.Audio;

/// <summary>Decodes an MP3 file bit by bit, to exactly the samples that were encoded, so that loops have no gap.</summary>
internal sealed class Mp3Reader : ISampleReader
{
    // NLayer allows for the encoder's delay but not for its own, and so would start late and lose the end.
    // A file with a LAME tag is therefore decoded from behind the tag, and trimmed here.
    private const int DecoderDelay = 529;
    private const int TagSearchLength = 192;
    private const int TagSize = 36;
    private const int TagDelayOffset = 21;

    private readonly MpegFile m_decoder;
    private int m_toSkip;
    private int m_remaining;

    /// <param name="file">The bytes of the file.</param>
    /// <param name="frames">Its length, from <see cref="Measure"/>.</param>
    public Mp3Reader(byte[] file, int frames)
    {
        var tag = FindTag(file);
        var start = tag < 0 ? 0 : tag + TagSize;
        m_decoder = new MpegFile(new MemoryStream(file, start, file.Length - start));
        m_remaining = frames * m_decoder.Channels;
        if (tag >= 0)
        {
            var encoderDelay = file[tag + TagDelayOffset] << 4 | file[tag + TagDelayOffset + 1] >> 4;
            m_toSkip = (encoderDelay + DecoderDelay) * m_decoder.Channels;
        }
    }

    /// <summary>Reads a file's format and length from its headers.</summary>
    /// <exception cref="InvalidDataException">The bytes are not an MP3 file.</exception>
    public static (int SampleRate, int Channels, int Frames) Measure(byte[] file)
    {
        using var decoder = new MpegFile(new MemoryStream(file));
        return (decoder.SampleRate, decoder.Channels, (int)Math.Max(0, decoder.Length / sizeof(float) / decoder.Channels));
    }

    public int Read(Span<float> samples)
    {
        while (m_toSkip > 0)
        {
            var skipped = m_decoder.ReadSamples(samples[..Math.Min(m_toSkip, samples.Length)]);
            m_toSkip = skipped == 0 ? 0 : m_toSkip - skipped;
        }

        var count = m_remaining == 0 ? 0 : m_decoder.ReadSamples(samples[..Math.Min(m_remaining, samples.Length)]);
        m_remaining -= count;
        return count;
    }

    private static int FindTag(ReadOnlySpan<byte> file)
    {
        var head = file[..Math.Min(file.Length, TagSearchLength)];
        var tag = head.IndexOf("LAME"u8);
        var hasTag = tag >= 0 && tag + TagSize <= file.Length && !head.StartsWith("ID3"u8)
            && (head[..tag].IndexOf("Xing"u8) >= 0 || head[..tag].IndexOf("Info"u8) >= 0);
        return hasTag ? tag : -1;
    }
}
