/*
 * Turns WAV bytes into interleaved float samples, and writes such samples back as 16-bit integers.
 * Reading checks the RIFF header, then looks up the format and data chunks through one search and
 * picks a conversion by encoding and bit depth. Writing has two halves, header first and samples
 * second, which can also be called separately. No state is kept between calls.
 */
using System.Runtime.InteropServices;

namespace Rezirov.Engine.Audio;

/// <summary>Reads and writes RIFF/WAVE files.</summary>
public static class WavFile
{
    /// <summary>The size of the header that <see cref="WriteHeader"/> writes.</summary>
    public const int HeaderSize = 44;

    private const ushort IntegerFormat = 1;
    private const ushort FloatFormat = 3;
    private const ushort ExtensibleFormat = 0xFFFE;
    private const int FormatChunkSize = 16;
    private const int ExtensibleFormatOffset = 24;

    /// <exception cref="InvalidDataException">The bytes are not a WAV file.</exception>
    /// <exception cref="ArgumentException">The samples are neither 16-bit integers nor 32-bit floats.</exception>
    public static Waveform Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a WAV file.");

        // Each search starts anew behind the 12-byte RIFF header, so the two chunks may come in
        // either order with others between them.
        var format = FindChunk(file[12..], "fmt "u8);
        if (format.Length < FormatChunkSize)
            throw new InvalidDataException("The WAV file's format is cut short.");

        var encoding = BitConverter.ToUInt16(format);
        // An extensible file holds its real encoding in the first two bytes at offset 24. If the
        // chunk is too short for those, the encoding stays 0xFFFE and is refused below.
        if (encoding == ExtensibleFormat && format.Length > ExtensibleFormatOffset + 1)
            encoding = BitConverter.ToUInt16(format[ExtensibleFormatOffset..]);
        int channels = BitConverter.ToUInt16(format[2..]);
        var sampleRate = BitConverter.ToInt32(format[4..]);
        int bits = BitConverter.ToUInt16(format[14..]);
        // Waveform divides by both numbers.
        if (channels == 0 || sampleRate <= 0)
            throw new InvalidDataException("The WAV file has no channels or no sample rate.");

        var data = FindChunk(file[12..], "data"u8);
        // The casts drop a trailing part of a sample, as when the data is cut short.
        var samples = (encoding, bits) switch
        {
            (IntegerFormat, 16) => ToFloats(MemoryMarshal.Cast<byte, short>(data)),
            (FloatFormat, 32) => MemoryMarshal.Cast<byte, float>(data).ToArray(),
            _ => throw new ArgumentException($"WAV samples must be 16-bit integers or 32-bit floats, not {bits}-bit."),
        };
        return new Waveform(samples, sampleRate, channels);
    }

    /// <summary>Writes a 16-bit file.</summary>
    public static void Write(Stream file, Waveform sound)
    {
        WriteHeader(file, sound.SampleRate, sound.Channels, sound.Frames);
        WriteSamples(file, sound);
    }

    /// <summary>
    /// Needs the frame count beforehand, as the sizes are not corrected later. The stream stays
    /// open for the samples.
    /// </summary>
    public static void WriteHeader(Stream file, int sampleRate, int channels, int frames)
    {
        var frameSize = channels * sizeof(short);
        var dataSize = frames * frameSize;
        using var writer = new BinaryWriter(file, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Counts all that follows this field: 36 header bytes and the data.
        writer.Write(HeaderSize - 8 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkSize);
        writer.Write(IntegerFormat);
        writer.Write((ushort)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * frameSize);
        writer.Write((ushort)frameSize);
        writer.Write((ushort)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
    }

    public static void WriteSamples(Stream file, Waveform sound) =>
        file.Write(MemoryMarshal.AsBytes(ToIntegers(sound.Samples).AsSpan()));

    /// <summary>
    /// Louder samples are clamped, since the cast would not hold them; 1 becomes 32767 and -1
    /// becomes -32767.
    /// </summary>
    public static short[] ToIntegers(float[] samples) =>
        Array.ConvertAll(samples, sample => (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue));

    /// <summary>
    /// Dividing by 32768 maps -32768 to exactly -1 and keeps 32767 just below 1.
    /// </summary>
    private static float[] ToFloats(ReadOnlySpan<short> samples) =>
        Array.ConvertAll(samples.ToArray(), sample => sample / 32768f);

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= 8)
        {
            // A file that was written as a stream may claim more bytes than it has.
            var size = (int)Math.Min(BitConverter.ToUInt32(chunks[4..]), (uint)chunks.Length - 8);
            if (chunks.StartsWith(id))
                return chunks.Slice(8, size);
            // Chunks are padded to even sizes: one of 5 bytes takes 8 + 5 + 1 = 14. The limit
            // covers a last chunk without its padding byte.
            chunks = chunks[Math.Min(8 + size + size % 2, chunks.Length)..];
        }

        throw new InvalidDataException($"The WAV file has no \"{System.Text.Encoding.ASCII.GetString(id)}\" chunk.");
    }
}
