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

    private readonly Lazy<MpegFile> m_decoder;
    private int m_toSkip;
    private int m_remaining;

    public Mp3Reader(byte[] file, int channels, int frames)
    {
        var tag = FindTag(file);
        var start = tag < 0 ? 0 : tag + TagSize;
        m_decoder = new(() => new MpegFile(new MemoryStream(file, start, file.Length - start)));
        m_remaining = frames * channels;
        if (tag >= 0)
        {
            var encoderDelay = file[tag + TagDelayOffset] << 4 | file[tag + TagDelayOffset + 1] >> 4;
            m_toSkip = (encoderDelay + DecoderDelay) * channels;
        }
    }

    /// <summary>Reads a file's format and length from its headers.</summary>
    /// <exception cref="InvalidDataException">The bytes are not an MP3 file.</exception>
    public static (int SampleRate, int Channels, int Frames) Measure(byte[] file)
    {
        try
        {
            using var decoder = new MpegFile(new MemoryStream(file));
            var frames = checked((int)(decoder.Length / sizeof(float) / decoder.Channels));
            return (decoder.SampleRate, decoder.Channels, Math.Max(0, frames));
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            throw new InvalidDataException("The MP3 file is damaged.", exception);
        }
    }

    public int Read(Span<float> samples)
    {
        while (m_toSkip > 0)
        {
            var skipped = Decode(samples[..Math.Min(m_toSkip, samples.Length)]);
            m_toSkip = skipped == 0 ? 0 : m_toSkip - skipped;
        }

        var count = m_remaining <= 0 ? 0 : Decode(samples[..Math.Min(m_remaining, samples.Length)]);
        m_remaining -= count;
        return count;
    }

    private int Decode(Span<float> samples)
    {
        try
        {
            var count = m_decoder.Value.ReadSamples(samples);
            foreach (ref var sample in samples[..count])
                sample = float.IsNaN(sample) ? 0 : Math.Clamp(sample, -1, 1);
            return count;
        }
        catch (Exception)
        {
            // Files come from other players too, and NLayer meets damage with exceptions of all kinds. The sound ends there.
            return 0;
        }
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
