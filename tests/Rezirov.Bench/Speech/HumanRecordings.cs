using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Rezirov.Bench;

/// <summary>
/// People saying English words, from Debian's packages: a man's picture-book words, a woman's telephone prompts, and the
/// letters of two more speakers (<c>BENCH_PACKAGES</c> in tools/setup.sh). They are decoded with ffmpeg at the rate that the
/// microphone runs at, and kept between runs.
/// </summary>
internal static class HumanRecordings
{
    public const string Letters = "letters";

    private const string PictureBook = "/usr/share/ktuberling/sounds/en";
    private const string Prompts = "/usr/share/asterisk/sounds/en_US_f_Allison";
    private const string Alphabets = "/usr/share/klettres";

    // 40 dB below the loudest sample, and a little more, so that no faint consonant is cut.
    private const float TrimLevel = .01f;
    private const double TrimMarginSeconds = .05;

    // The picture book's names where they are not what is said; those whose words are unsure are left out.
    private static readonly Dictionary<string, string?> s_pictureBookWords = new()
    {
        ["palmtree"] = "palm tree",
        ["sphynx"] = "sphinx",
        ["broccolli"] = "broccoli",
        ["fallingstar"] = null,
        ["moonwalker"] = null,
        ["ufo"] = null,
    };

    private static readonly string[] s_numbers =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve", "thirteen",
        "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen", "twenty",
    ];

    private static readonly string[] s_tens = ["thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    private static readonly string[] s_days = ["sunday", "monday", "tuesday", "wednesday", "thursday", "friday", "saturday"];

    private static readonly string[] s_months =
    [
        "january", "february", "march", "april", "may", "june", "july", "august", "september", "october", "november",
        "december",
    ];

    private static readonly string[] s_phonetic =
    [
        "alpha", "bravo", "charlie", "delta", "echo", "foxtrot", "golf", "hotel", "india", "juliet", "kilo", "lima", "mike",
        "november", "oscar", "papa", "quebec", "romeo", "sierra", "tango", "uniform", "victor", "whiskey", "x-ray", "yankee",
        "zulu",
    ];

    private static readonly string[] s_promptWords =
    [
        "hello", "goodbye", "number", "extension", "minute", "hours", "seconds", "time", "transfer", "calling", "invalid",
        "removed", "added", "enabled", "disabled", "location", "activated", "cancelled", "sorry",
    ];

    private static readonly string[] s_digitWords =
        ["star", "today", "tomorrow", "yesterday", "hundred", "thousand", "million", "billion", "dollars", "minus", "pound"];

    // Long prompts, whose sentences are outside speech and, laid over each other, a crowd's babble.
    private static readonly string[] s_sentences =
    [
        "all-circuits-busy-now", "cannot-complete-as-dialed", "check-number-dial-again", "demo-congrats", "demo-echotest",
        "demo-thanks", "dir-instr", "im-sorry", "one-moment-please", "please-try-call-later", "pls-hold-while-try",
        "sorry-youre-having-problems", "something-terribly-wrong", "tt-monkeys", "tt-weasels", "vm-nobodyavail",
        "vm-instructions", "vm-msginstruct", "privacy-prompt", "queue-periodic-announce",
    ];

    private static string Cache => Path.Combine(Repository.Root, "build", "bench-speech");

    /// <summary>Each speaker's words, with the files that hold them.</summary>
    public static IReadOnlyList<(string Speaker, string Word, string File)> Words(IReadOnlySet<string> pronounceable)
    {
        var pictureBook = Directory.GetFiles(PictureBook, "*.ogg").Order(StringComparer.Ordinal).Select(file =>
        {
            var name = Path.GetFileNameWithoutExtension(file);
            name = name[(name.IndexOf('_') + 1)..];
            return (Word: s_pictureBookWords.TryGetValue(name, out var word) ? word : name, File: file);
        });
        var prompts = s_numbers.Select((word, n) => (word, $"digits/{n}"))
            .Concat(s_tens.Select((word, n) => (word, $"digits/{(n + 3) * 10}")))
            .Concat(s_days.Select((word, n) => (word, $"digits/day-{n}")))
            .Concat(s_months.Select((word, n) => (word, $"digits/mon-{n}")))
            .Concat(s_phonetic.Select(word => (word, $"phonetic/{word[0]}_p")))
            .Concat(s_digitWords.Select(word => (word, $"digits/{word}")))
            .Concat(s_promptWords.Select(word => (word, word)))
            .Select(prompt => (Word: (string?)prompt.Item1, File: $"{Prompts}/{prompt.Item2}.g722"));

        return [.. pictureBook.Select(word => ("man", word.Word, word.File))
            .Concat(prompts.Select(word => ("woman", word.Word, word.File)))
            .Where(word => word.Word is not null && File.Exists(word.File) && IsPronounceable(word.Word, pronounceable))
            .Select(word => (word.Item1, word.Word!, word.File))];
    }

    /// <summary>Two speakers' letters, said on their own: English speech that is no word of a lesson.</summary>
    public static IReadOnlyList<string> LetterFiles() =>
        [.. new[] { "en", "en_GB" }.SelectMany(language => Directory.GetFiles($"{Alphabets}/{language}/alpha", "*.ogg"))
            .Order(StringComparer.Ordinal)];

    public static IReadOnlyList<string> SentenceFiles() =>
        [.. s_sentences.Select(name => $"{Prompts}/{name}.g722").Where(File.Exists)];

    /// <summary>A recording as mono samples at the rate, trimmed of the silence at its ends.</summary>
    public static float[] Read(string file, int rate)
    {
        var cached = Path.Combine(Cache, $"{rate}", Path.GetFileName(Path.GetDirectoryName(file)) + "-"
            + Path.GetFileNameWithoutExtension(file) + ".f32");
        if (!File.Exists(cached))
        {
            // Runs side by side may decode the same file at once, each into a file of its own.
            var part = $"{cached}.{Environment.ProcessId}.part";
            Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
            Run("ffmpeg", "-v", "error", "-y", "-i", file, "-ac", "1", "-ar", $"{rate}", "-f", "f32le", part);
            File.Move(part, cached, overwrite: true);
        }

        return Trimmed(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(cached)).ToArray(), rate);
    }

    /// <summary>The samples with every pitch and formant moved up by the cents, at the same length, by SoX.</summary>
    public static float[] Pitched(float[] samples, int rate, int cents)
    {
        var folder = Directory.CreateTempSubdirectory("rezirov-");
        try
        {
            var (from, to) = (Path.Combine(folder.FullName, "in.f32"), Path.Combine(folder.FullName, "out.f32"));
            File.WriteAllBytes(from, MemoryMarshal.AsBytes(samples.AsSpan()).ToArray());
            string[] raw = ["-t", "f32", "-r", $"{rate}", "-c", "1"];
            Run("sox", [.. raw, from, .. raw, to, "pitch", cents.ToString(CultureInfo.InvariantCulture)]);
            return MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(to)).ToArray();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static bool IsPronounceable(string? word, IReadOnlySet<string> pronounceable) =>
        word is not null && word.Replace('-', ' ').Split(' ').All(pronounceable.Contains);

    /// <summary>Without the quiet before and after the speech, as the files differ in how much they hold.</summary>
    private static float[] Trimmed(float[] samples, int rate)
    {
        var threshold = samples.Max(MathF.Abs) * TrimLevel;
        var margin = (int)(rate * TrimMarginSeconds);
        var first = Array.FindIndex(samples, sample => MathF.Abs(sample) > threshold);
        var last = Array.FindLastIndex(samples, sample => MathF.Abs(sample) > threshold);
        return first < 0 ? samples : samples[Math.Max(0, first - margin)..Math.Min(samples.Length, last + 1 + margin)];
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new IOException($"{program} failed: {errors}");
    }
}
