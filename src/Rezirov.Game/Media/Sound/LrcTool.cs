using System.Globalization;
using System.Text.RegularExpressions;

namespace Rezirov.Game.Media;

/// <summary>A song's lyric timing file: tags, layout lines, and lines such as "[00:12.50][00:13.20]apple".</summary>
public sealed partial class LrcTool
{
    /// <summary>The layout word that starts a new sentence.</summary>
    public const string Horizontal = "horizontal";

    /// <summary>The layout word that starts a new row of the sentence.</summary>
    public const string Vertical = "vertical";

    private const float LayoutEnd = 9;

    public string? Title { get; private set; }
    public string? Artist { get; private set; }
    public string? Album { get; private set; }
    public string? LrcBy { get; private set; }

    /// <summary>As written in the file; it is not applied to the times.</summary>
    public string? Offset { get; private set; }

    public List<Word> LrcWordList { get; } = [];

    public static LrcTool InitLrc(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes));
        return InitLrc(reader);
    }

    public static LrcTool InitLrc(string LrcPath)
    {
        using var reader = File.OpenText(LrcPath);
        return InitLrc(reader);
    }

    /// <summary>Lines that make no sense are skipped.</summary>
    public static LrcTool InitLrc(TextReader sr)
    {
        var lyrics = new LrcTool();
        while (sr.ReadLine() is { } line)
            lyrics.Read(line);
        return lyrics;
    }

    public static string SplitInfo(string line) => line[(line.IndexOf(':') + 1)..].TrimEnd(']');

    private void Read(string line)
    {
        if (Begins("[ti:"))
            Title = SplitInfo(line);
        else if (Begins("[ar:"))
            Artist = SplitInfo(line);
        else if (Begins("[al:"))
            Album = SplitInfo(line);
        else if (Begins("[by:"))
            LrcBy = SplitInfo(line);
        else if (Begins("[offset:"))
            Offset = SplitInfo(line);
        else if (Begins(Horizontal))
            LrcWordList.Add(new Word(0, LayoutEnd, Horizontal));
        else if (Begins(Vertical))
            LrcWordList.Add(new Word(0, LayoutEnd, Vertical));
        else if (TimedWord().Match(line).Groups is [_, var from, var to, var word]
            && Seconds(from) is { } start && Seconds(to) is { } end)
            LrcWordList.Add(new Word(start, end, word.Value));

        bool Begins(string prefix) => line.StartsWith(prefix, StringComparison.Ordinal);
    }

    private static float? Seconds(Capture time) =>
        time.Value.Count(':') == 1 && TimeSpan.TryParse("00:" + time.Value, CultureInfo.InvariantCulture, out var span)
            ? (float)span.TotalSeconds
            : null;

    [GeneratedRegex(@"\[([0-9.:]*)\]+\[([0-9.:]*)\]+(.*)")]
    private static partial Regex TimedWord();

    /// <summary>A word and the seconds of the song between which it is sung.</summary>
    public sealed record Word(float start, float end, string word);
}
