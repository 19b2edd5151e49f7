using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Rezirov.Game.Core;

public static class Utility
{
    /// <summary>The list in a bare JSON array; null for an empty text.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is not such an array.</exception>
    public static List<T>? ArrayFromJson<T>(string? json) => Json.Read<List<T>>(json);

    public static string ArrayToJson<T>(List<T> list) => Json.Write(list);

    /// <summary>A shuffled copy.</summary>
    [return: NotNullIfNotNull(nameof(listT))]
    public static List<T>? RandomSortList<T>(List<T>? listT)
    {
        if (listT is null)
            return null;

        var shuffled = new List<T>(listT.Count);
        foreach (var item in listT)
            shuffled.Insert(Dice.Range(0, shuffled.Count + 1), item);
        return shuffled;
    }

    /// <summary>A shuffled copy.</summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static T[]? RandomSortArray<T>(T[]? array) => RandomSortList(array?.ToList())?.ToArray();

    /// <summary>Whole seconds since 1970, cut toward zero. A time of unspecified kind counts as local.</summary>
    public static long GetUnixTimeSecond(DateTime time) =>
        (time.ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime GetLocalTimeFromSecond(long time) => DateTimeOffset.FromUnixTimeSeconds(time).LocalDateTime;

    public static DateTime GetLocalTimeFromMillisecond(long time) => DateTimeOffset.FromUnixTimeMilliseconds(time).LocalDateTime;

    /// <summary>Today's week: weeks begin on Monday, and the first is the one that holds 1 January.</summary>
    public static int GetWeekOfYear() =>
        new GregorianCalendar().GetWeekOfYear(Clock.LocalNow, CalendarWeekRule.FirstDay, DayOfWeek.Monday);

    /// <summary>Shortens a text to about <paramref name="n"/> columns, of which a Chinese character takes two.</summary>
    public static string StringLimit(string str, int n)
    {
        if (Encoding.UTF8.GetByteCount(str) <= n)
            return str;

        var length = 0;
        for (var width = 0; width < n && length < str.Length; length++)
            width += str[length] is >= '\u4E00' and <= '\u9FA5' ? 2 : 1;

        // An emoji is two chars, and half of one cannot be drawn or sent.
        var splitsPair = length > 0 && char.IsSurrogatePair(str, length - 1);
        return str[..(splitsPair ? length + 1 : length)];
    }

    public static string CombineUrl(string uri1, string uri2) => $"{uri1.TrimEnd('/')}/{uri2.TrimStart('/')}";

    /// <summary>The screen orientation for a way of holding the device; 0 when it lies flat or is unknown.</summary>
    public static ScreenOrientation ConvertDeviceOrientation(int device) =>
        device is >= (int)ScreenOrientation.Portrait and <= (int)ScreenOrientation.LandscapeRight ? (ScreenOrientation)device : 0;

    /// <summary>The degrees between two directions; an anticlockwise turn is negative.</summary>
    public static float VectorAngle(Vector2 from, Vector2 to)
    {
        var cross = Vector2.Cross(from, to);
        var angle = float.RadiansToDegrees(MathF.Atan2(MathF.Abs(cross), Vector2.Dot(from, to)));
        return cross > 0 ? -angle : angle;
    }

    /// <inheritdoc cref="ExtendUtility.ClearAllChild"/>
    public static void ClearChild(Node t) => t.ClearAllChild();

    /// <param name="bitRate">A LAME preset; 64 is an average of 64 kbit/s.</param>
    public static void WaveToMP3(string waveFileName, string mp3FileName, int bitRate) =>
        Mp3Encoder.ConvertFile(waveFileName, mp3FileName, bitRate);

    /// <summary>Makes a WAV file of bare 16-bit samples by putting a header before them. A WAV file is left alone.</summary>
    public static void WriteHeader(string filePath, int sampleRate, int channels)
    {
        var samples = File.ReadAllBytes(filePath);
        if (samples.StartsWith("RIFF"u8))
            return;

        using var file = new MemoryStream();
        WavFile.WriteHeader(file, sampleRate, channels, samples.Length / sizeof(short) / channels);
        file.Write(samples);
        AtomicFile.Write(filePath, file.ToArray());
    }
}
