namespace Rezirov.LocalServer.Media;

/// <summary>
/// How long an MP3 plays, found by walking its frame headers. Only layer III is walked, which is what the game's
/// encoder writes; the walk ends at the first byte that does not begin a frame.
/// </summary>
internal static class Mp3Length
{
    private const int HeaderLength = 4;
    private const int TagHeaderLength = 10;

    private static readonly int[] s_mpeg1Rates = [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320];
    private static readonly int[] s_mpeg2Rates = [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160];
    private static readonly int[] s_mpeg1Frequencies = [44100, 48000, 32000];

    public static TimeSpan Of(ReadOnlySpan<byte> file)
    {
        var at = TagLength(file);
        double seconds = 0;
        while (at + HeaderLength <= file.Length && Frame(file.Slice(at, HeaderLength)) is { } frame)
        {
            seconds += frame.Seconds;
            at += frame.Length;
        }

        return TimeSpan.FromSeconds(seconds);
    }

    /// <summary>An ID3v2 tag before the first frame: ten bytes and a size of seven bits a byte.</summary>
    private static int TagLength(ReadOnlySpan<byte> file) =>
        file is [(byte)'I', (byte)'D', (byte)'3', _, _, _, var a, var b, var c, var d, ..]
            ? TagHeaderLength + (a << 21 | b << 14 | c << 7 | d)
            : 0;

    private static (int Length, double Seconds)? Frame(ReadOnlySpan<byte> header)
    {
        var (version, layer) = ((header[1] >> 3) & 3, (header[1] >> 1) & 3);
        var (rateIndex, frequencyIndex, padding) = (header[2] >> 4, (header[2] >> 2) & 3, (header[2] >> 1) & 1);
        const int LayerThree = 1, Mpeg1 = 3, Reserved = 1;
        if (header[0] != 0xFF || (header[1] & 0xE0) != 0xE0 || layer != LayerThree || version == Reserved
            || rateIndex is 0 or 15 || frequencyIndex == 3)
        {
            return null;
        }

        var isMpeg1 = version == Mpeg1;
        var frequency = s_mpeg1Frequencies[frequencyIndex] / (isMpeg1 ? 1 : version == 2 ? 2 : 4);
        var bitsPerSecond = 1000 * (isMpeg1 ? s_mpeg1Rates : s_mpeg2Rates)[rateIndex];
        var samples = isMpeg1 ? 1152 : 576;
        var length = samples / 8 * bitsPerSecond / frequency + padding;
        return (length, (double)samples / frequency);
    }
}
