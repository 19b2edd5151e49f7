using System.Diagnostics;
using Rezirov.Engine.Web;
using Rezirov.Game.Core;
using Rezirov.Game.Media;

namespace Rezirov.Bench;

/// <summary>
/// Says the course's words by the dozen through SDL's disk driver in voices that the game does not ship. By default it takes
/// six dozens spread over the course. <c>REZIROV_SPEECH_DOZENS</c> takes more: <c>all</c>, or <c>even</c> or <c>odd</c> for
/// one half of the course, so that what is tuned on one half can be checked on the other; <c>REZIROV_SPEECH_SHARE=k/n</c>
/// keeps the k-th of every n of those dozens, so that n runs side by side share the work.
/// </summary>
internal sealed class SpeechBenchmark : IBenchmark
{
    private const int DozenSize = 12;
    private const int SpreadDozens = 6;
    private const int OtherDozens = 2;

    // Dozens from all over the course, as some dozens hold words much alike and others none.
    private const int DozenStride = 4;

    private static readonly TimeSpan s_listening = TimeSpan.FromSeconds(.4);

    private readonly List<double> m_delays = [];
    private readonly List<double> m_frames = [];

    public bool Run()
    {
        using var folder = new TempFolder();
        var microphone = new DiskMicrophone(folder.PathOf("microphone.raw"));
        using var rig = new SpeechRig(microphone);
        rig.Host.WaitsForBackgroundWork = false;

        var dozens = CourseWords().Chunk(DozenSize).ToList();
        // Every voice says every word: with 24 other words said once, 3 taken for one word is already past a tenth.
        var voices = TestVoice.Names;

        // The first attempt also loads the code that every later one runs, which is not the recogniser's doing.
        rig.Words = dozens[0];
        Hear(rig, microphone, TestVoice.Say(dozens[0][0]));
        m_delays.Clear();
        m_frames.Clear();

        int right = 0, recognised = 0, others = 0, otherTaken = 0;
        double worstShare = 0;
        var chosen = ChosenDozens(dozens.Count).ToList();
        foreach (var i in chosen)
        {
            rig.Words = dozens[i];
            right += dozens[i].Length * voices.Count;
            recognised += voices.Sum(voice =>
                dozens[i].Count(word => Hear(rig, microphone, TestVoice.Say(word, voice)) == word));

            // The words of the next dozens, said while this one is listened for.
            var otherWords = dozens.Skip(i + 1).Take(OtherDozens).SelectMany(dozen => dozen).ToList();
            if (otherWords.Count == 0)
                continue;

            var taken = voices
                .SelectMany(voice => otherWords.Select(word => Hear(rig, microphone, TestVoice.Say(word, voice))))
                .Where(rig.Words.Contains).CountBy(text => text).Select(word => word.Value).ToList();
            var said = otherWords.Count * voices.Count;
            others += said;
            otherTaken += taken.Sum();
            worstShare = Math.Max(worstShare, (double)taken.DefaultIfEmpty().Max() / said);
        }

        var recognisedShare = (double)recognised / right;
        Console.WriteLine($"  {chosen.Count} dozens of words ({string.Join(' ', chosen)}), each said in {voices.Count} voices, "
            + $"and {others} other words");
        Console.WriteLine($"  recognised among a dozen: {recognisedShare:P1}, {recognised} of {right} (at least 90 %)");
        Console.WriteLine($"  other words taken for a given word: {worstShare:P1} for the worst word (at most 10 %), "
            + $"{otherTaken / (others * (double)DozenSize):P1} on average");
        Console.WriteLine($"  other words taken for some word of the dozen: {(double)otherTaken / others:P0}");
        Console.WriteLine($"  result after: median {Median(m_delays):F0} ms, slowest {m_delays.Max():F0} ms (at most 500)");
        Console.WriteLine($"  frames meanwhile: median {Median(m_frames):F3} ms, slowest {m_frames.Max():F1} ms (at most 16)");
        return recognisedShare >= .9 && worstShare <= .1 && m_delays.Max() <= 500 && m_frames.Max() <= 16;
    }

    private static IEnumerable<int> ChosenDozens(int count)
    {
        var dozens = Environment.GetEnvironmentVariable("REZIROV_SPEECH_DOZENS") switch
        {
            null or "" => Enumerable.Range(0, SpreadDozens).Select(dozen => dozen * DozenStride),
            "all" => Enumerable.Range(0, count),
            "even" => Enumerable.Range(0, count).Where(dozen => dozen % 2 == 0),
            "odd" => Enumerable.Range(0, count).Where(dozen => dozen % 2 == 1),
            var other => throw new ArgumentException($"REZIROV_SPEECH_DOZENS is all, even or odd, not \"{other}\"."),
        };
        if (Environment.GetEnvironmentVariable("REZIROV_SPEECH_SHARE")?.Split('/') is not [var part, var parts])
            return dozens;

        var (k, n) = (int.Parse(part), int.Parse(parts));
        return dozens.Where((_, i) => i % n == k);
    }

    private static IEnumerable<string> CourseWords()
    {
        var table = File.ReadAllText(Path.Combine(Repository.Content, "Resources", "Config", "ConfigWordLibraryModel.json"));
        return (Json.Read<List<ConfigWordLibraryModel>>(table) ?? [])
            .Select(row => row.word.ToLowerInvariant().Replace('-', ' '))
            .Distinct();
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private string Hear(SpeechRig rig, DiskMicrophone microphone, float[] sound)
    {
        microphone.Feed(sound);
        rig.Results.Clear();
        Frame(rig, SpeechRecognizerManager.StartSpeech);
        Thread.Sleep(s_listening);

        var waited = Stopwatch.StartNew();
        Frame(rig, SpeechRecognizerManager.StopSpeech);
        while (rig.Results.Count == 0)
            Frame(rig);
        m_delays.Add(waited.Elapsed.TotalMilliseconds);
        return rig.Results[0];
    }

    private void Frame(SpeechRig rig, Action? action = null)
    {
        var start = Stopwatch.GetTimestamp();
        action?.Invoke();
        rig.Host.Step();
        m_frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        Thread.Sleep(16);
    }
}
