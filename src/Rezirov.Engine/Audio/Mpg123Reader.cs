using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Rezirov.Engine.Platform;

namespace Rezirov.Engine.Audio;

/// <summary>
/// Decodes an MP3 file with the system's mpg123, several times cheaper than <see cref="Mp3Reader"/>: music plays for as
/// long as a screen is open. It trims the encoder's delay and padding itself, as the file's LAME tag gives them, and is fed
/// the file a little at a time, so that it holds no copy of it.
/// </summary>
internal sealed unsafe partial class Mpg123Reader : ISampleReader
{
    private const string Library = "mpg123";
    private const int FeedBytes = 16 * 1024;

    private const int Ok = 0;
    private const int NeedMore = -10;
    private const int NewFormat = -11;
    private const int AddFlags = 2;
    private const int Quiet = 0x20;
    private const int Float32 = 0x200;

    private static readonly Lazy<bool> s_isAvailable = new(Load);

    private readonly byte[] m_file;
    private readonly Decoder? m_decoder;
    private int m_fed;
    private int m_remaining;

    static Mpg123Reader() => SystemLibrary.Alias(Library, LibraryFiles);

    public Mpg123Reader(byte[] file, int sampleRate, int channels, int frames)
    {
        m_file = file;
        m_remaining = frames * channels;
        var handle = mpg123_new(0, out _);
        if (handle == 0)
            return;

        m_decoder = new Decoder(handle);
        bool isSetUp = mpg123_param(m_decoder, AddFlags, Quiet, 0) == Ok && mpg123_format_none(m_decoder) == Ok
            && mpg123_format(m_decoder, sampleRate, channels, Float32) == Ok && mpg123_open_feed(m_decoder) == Ok;
        if (!isSetUp)
            m_remaining = 0;
    }

    /// <summary>The names under which systems install mpg123.</summary>
    public static IReadOnlyList<string> LibraryFiles => ["libmpg123.so.0", "libmpg123.0.dylib", "libmpg123-0.dll"];

    /// <summary>Whether the system has mpg123.</summary>
    public static bool IsAvailable => s_isAvailable.Value;

    public int Read(Span<float> samples)
    {
        if (m_decoder is null || m_remaining <= 0)
            return 0;

        var wanted = samples[..Math.Min(m_remaining, samples.Length)];
        int count = 0;
        fixed (float* start = wanted)
        {
            while (count < wanted.Length)
            {
                int result = mpg123_read(
                    m_decoder, (byte*)(start + count), (nuint)((wanted.Length - count) * sizeof(float)), out var done);
                count += (int)done / sizeof(float);
                if (result == NeedMore && m_fed < m_file.Length)
                    Feed();
                else if (result is not (Ok or NewFormat) || (result == Ok && done == 0))
                    break;
            }
        }

        foreach (ref var sample in wanted[..count])
            sample = float.IsNaN(sample) ? 0 : Math.Clamp(sample, -1, 1);
        m_remaining = count == 0 ? 0 : m_remaining - count;
        return count;
    }

    private void Feed()
    {
        int length = Math.Min(FeedBytes, m_file.Length - m_fed);
        fixed (byte* bytes = &m_file[m_fed])
            _ = mpg123_feed(m_decoder!, bytes, (nuint)length);
        m_fed += length;
    }

    private static bool Load()
    {
        try
        {
            return mpg123_init() == Ok;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Library)]
    private static partial int mpg123_init();

    [LibraryImport(Library)]
    private static partial nint mpg123_new(nint decoder, out int error);

    [LibraryImport(Library)]
    private static partial void mpg123_delete(nint handle);

    [LibraryImport(Library)]
    private static partial int mpg123_param(Decoder decoder, int type, nint value, double floatValue);

    [LibraryImport(Library)]
    private static partial int mpg123_format_none(Decoder decoder);

    [LibraryImport(Library)]
    private static partial int mpg123_format(Decoder decoder, nint rate, int channels, int encodings);

    [LibraryImport(Library)]
    private static partial int mpg123_open_feed(Decoder decoder);

    [LibraryImport(Library)]
    private static partial int mpg123_feed(Decoder decoder, byte* input, nuint size);

    [LibraryImport(Library)]
    private static partial int mpg123_read(Decoder decoder, byte* output, nuint size, out nuint done);

    /// <summary>A decoder is let go of with its reader, which the mixer drops at the end of a sound or a loop.</summary>
    private sealed class Decoder : SafeHandleZeroOrMinusOneIsInvalid
    {
        public Decoder(nint handle)
            : base(ownsHandle: true) => SetHandle(handle);

        protected override bool ReleaseHandle()
        {
            mpg123_delete(handle);
            return true;
        }
    }
}
