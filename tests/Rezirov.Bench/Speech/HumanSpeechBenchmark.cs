using System.Diagnostics;
using System.Globalization;
using Rezirov.Desktop.Speech;
using Rezirov.Game.Media;

namespace Rezirov.Bench;

/// <summary>
/// People's voices through the real microphone path, SDL's disk driver at 44.1 and 48 kHz, in every hardship of
/// <see cref="SpeechTakes"/>; the game's synthetic voices in a row of their own. Each speaker's words are listened for in
/// sets like a lesson's, which the recogniser fills up to a dozen. <c>REZIROV_SPEECH_RATES=48000</c> measures one rate,
/// <c>REZIROV_SPEECH_PARTS=clean,outside</c> only the rows or parts named (conditions, <c>synthetic</c>, <c>outside</c>,
/// <c>noise</c>, <c>latency</c>), and <c>REZIROV_SPEECH_SETS=k/n</c> every n-th set from the k-th, so that runs side by side
/// share the work.
/// </summary>
internal sealed class HumanSpeechBenchmark : IBenchmark
{
    private const int SetSize = 8;
    private const int OutsideWordsPerSet = 12;

    // The game's ring: an attempt that is still listening then is stopped.
    private const double RingSeconds = 3;
    private const double FastTimeScale = .05;

    private static readonly string[] s_flite = ["awb", "kal16", "rms", "slt"];

    private static readonly (string Condition, double Right)[] s_targets =
    [
        ("clean", .92), ("quiet -26 dBFS", .85), ("pink noise 10 dB", .8), ("babble 10 dB", .8), ("pitch +300", .8),
        ("pitch +500", .7), ("said late", .92),
    ];

    private const double MostOutsideTaken = .03;
    private const double MostNoiseTaken = .01;
    private const double SlowestDecision = .4;

    public bool Run()
    {
        var rates = Environment.GetEnvironmentVariable("REZIROV_SPEECH_RATES")?.Split(',').Select(int.Parse).ToArray()
            ?? [44100, 48000];
        var pronounceable = File.ReadLines("/usr/share/pocketsphinx/model/en-us/cmudict-en-us.dict")
            .Select(line => line.Split(' ', '(')[0]).ToHashSet();
        var words = HumanRecordings.Words(pronounceable);
        var share = Environment.GetEnvironmentVariable("REZIROV_SPEECH_SETS")?.Split('/').Select(int.Parse).ToArray() ?? [0, 1];
        var sets = words.GroupBy(word => word.Speaker)
            .SelectMany(speaker => speaker.OrderBy(word => Hash(word.Word)).Chunk(SetSize))
            .Where((_, i) => i % share[1] == share[0])
            .ToList();
        Console.WriteLine($"  {words.Count} words of {sets.Select(set => set[0].Speaker).Distinct().Count()} speakers in "
            + $"{sets.Count} sets of up to {SetSize}, filled up to a dozen by the recogniser");

        var met = true;
        foreach (var rate in rates)
            met &= RunAt(rate, sets);
        return met;
    }

    private bool RunAt(int rate, List<(string Speaker, string Word, string File)[]> sets)
    {
        using var folder = new TempFolder();
        var microphone = new DiskMicrophone(folder.PathOf("microphone.raw"), rate, FastTimeScale);
        using var rig = new SpeechRig(microphone);
        rig.Host.WaitsForBackgroundWork = false;
        var takes = new SpeechTakes(rate);
        var listener = new Listener(rig, microphone);
        var recordings = sets.SelectMany(set => set).ToDictionary(word => word, word => HumanRecordings.Read(word.File, rate));

        // The first attempt also loads the code that every later one runs.
        rig.Words = [sets[0][0].Word];
        listener.Hear(takes.Take(recordings[sets[0][0]], "clean"));

        Console.WriteLine($"\n  at {rate} Hz        right   wrong word   rejected");
        var met = true;
        foreach (var (condition, target) in s_targets.Where(target => IsChosen(target.Condition)))
        {
            var tally = new Tally();
            foreach (var set in sets)
            {
                rig.Words = [.. set.Select(word => word.Word)];
                foreach (var word in set)
                    tally.Add(listener.Hear(takes.Take(recordings[word], condition)), word.Word, rig.Words);
            }

            met &= tally.Right >= target;
            Console.WriteLine($"  {condition,-18} {tally.Right,6:P1} {tally.Wrong,9:P1} {tally.Rejected,10:P1}   "
                + $"(at least {target:P0} right){Missed(tally.Right >= target)}");
        }

        met &= !IsChosen("synthetic") || Synthetic(rig, listener, sets, rate);
        met &= !IsChosen("outside") || Outside(rig, listener, takes, sets, recordings);
        met &= !IsChosen("noise") || NoSpeech(rig, listener, takes, sets, rate);
        met &= !IsChosen("latency") || Latency(rig, microphone, listener, takes, sets, recordings);
        return met;
    }

    private static bool IsChosen(string part) =>
        Environment.GetEnvironmentVariable("REZIROV_SPEECH_PARTS") is not { Length: > 0 } parts
        || parts.Split(',').Contains(part);

    /// <summary>The same words in the voices that the game's own are made with, said by Flite and by eSpeak NG.</summary>
    private static bool Synthetic(SpeechRig rig, Listener listener, List<(string Speaker, string Word, string File)[]> sets,
        int rate)
    {
        foreach (var (name, say) in new (string, Func<string, float[]>[])[]
                 {
                     ("Flite voices", [.. s_flite.Select(voice => (Func<string, float[]>)(word => TestVoice.Say(word, voice)))]),
                     ("eSpeak NG", [word => Espeak(word)]),
                 })
        {
            var tally = new Tally();
            foreach (var set in sets)
            {
                rig.Words = [.. set.Select(word => word.Word)];
                foreach (var voice in say)
                    foreach (var word in set)
                        tally.Add(listener.HearAtGameRate(voice(word.Word.Replace('-', ' '))), word.Word, rig.Words);
            }

            Console.WriteLine($"  {name,-18} {tally.Right,6:P1} {tally.Wrong,9:P1} {tally.Rejected,10:P1}   "
                + $"(synthetic, at {rate} Hz)");
        }

        return true;
    }

    /// <summary>Words of other sets, letters and sentences, said while a set is listened for.</summary>
    private static bool Outside(SpeechRig rig, Listener listener, SpeechTakes takes,
        List<(string Speaker, string Word, string File)[]> sets, Dictionary<(string, string, string), float[]> recordings)
    {
        var letters = HumanRecordings.LetterFiles().Select(file => HumanRecordings.Read(file, takes.Rate)).ToList();
        var sentences = HumanRecordings.SentenceFiles().Select(file => HumanRecordings.Read(file, takes.Rate))
            .Where(sentence => sentence.Length < (SpeechTakes.TakeSeconds - SpeechTakes.StartSeconds) * takes.Rate).ToList();
        int said = 0, taken = 0;
        foreach (var (set, i) in sets.Select((set, i) => (set, i)))
        {
            rig.Words = [.. set.Select(word => word.Word)];
            var others = sets.Where((_, j) => j != i).SelectMany(other => other).Where(word => !rig.Words.Contains(word.Word))
                .OrderBy(word => Hash($"{i}{word.Word}")).Take(OutsideWordsPerSet).Select(word => recordings[word])
                .Concat(letters.Skip(i * 3 % letters.Count).Take(3))
                .Concat(sentences.Skip(i % Math.Max(1, sentences.Count)).Take(1));
            foreach (var other in others)
            {
                said++;
                taken += rig.Words.Contains(listener.Hear(takes.Take(other, "clean"))) ? 1 : 0;
            }
        }

        var share = (double)taken / said;
        Console.WriteLine($"  outside words taken for a word of the set: {share:P1}, {taken} of {said} "
            + $"(at most {MostOutsideTaken:P0}){Missed(share <= MostOutsideTaken)}");
        return share <= MostOutsideTaken;
    }

    /// <summary>Takes with no speech, each while every set is listened for: none may win a word, nor be judged at all.</summary>
    private static bool NoSpeech(SpeechRig rig, Listener listener, SpeechTakes takes,
        List<(string Speaker, string Word, string File)[]> sets, int rate)
    {
        var beep = HumanRecordings.Read("/usr/share/asterisk/sounds/en_US_f_Allison/beep.g722", rate);
        var noises = takes.NoSpeech(beep);
        int said = 0, taken = 0, judged = 0;
        var judgedNames = new List<string>();
        foreach (var set in sets.Where((_, i) => i % 3 == 0))
        {
            rig.Words = [.. set.Select(word => word.Word)];
            foreach (var (name, sound) in noises)
            {
                var heard = listener.Hear(sound);
                said++;
                taken += rig.Words.Contains(heard) ? 1 : 0;
                if (heard == "")
                    continue;

                judged++;
                judgedNames.Add(name);
            }
        }

        var share = (double)taken / said;
        Console.WriteLine($"  takes with no speech taken for a word: {share:P1}, {taken} of {said} "
            + $"(at most {MostNoiseTaken:P0}){Missed(share <= MostNoiseTaken)}");
        Console.WriteLine($"  takes with no speech judged at all: {(double)judged / said:P1}, {judged} of {said} (none)"
            + $"{Missed(judged == 0)} "
            + string.Join(", ", judgedNames.CountBy(name => name).Select(name => $"{name.Key} {name.Value}")));
        return share <= MostNoiseTaken && judged == 0;
    }

    /// <summary>
    /// From the end of the speech to the verdict, in real time: for each set a plain word, the set's first, and then a word
    /// said late. The speech model was loaded by the run's first attempt, as a speaking screen's first attempt loads it.
    /// </summary>
    private static bool Latency(SpeechRig rig, DiskMicrophone microphone, Listener listener, SpeechTakes takes,
        List<(string Speaker, string Word, string File)[]> sets, Dictionary<(string, string, string), float[]> recordings)
    {
        microphone.TimeScale = 1;
        var delays = new List<double>();
        try
        {
            foreach (var set in sets)
            {
                rig.Words = [.. set.Select(word => word.Word)];
                foreach (var (word, condition) in new[] { (recordings[set[0]], "clean"), (recordings[set[^1]], "said late") })
                {
                    var decided = listener.HearAt(takes.Take(word, condition));
                    var speechEnd = microphone.OpenedAt + (long)(takes.SpeechEnd(word, condition) * Stopwatch.Frequency);
                    delays.Add((double)(decided - speechEnd) / Stopwatch.Frequency);
                }
            }
        }
        finally
        {
            microphone.TimeScale = FastTimeScale;
        }

        // The recogniser runs in this process: what it keeps between attempts shows in its resident memory.
        var resident = File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
        Console.WriteLine($"  resident after the last verdict: {long.Parse(resident, CultureInfo.InvariantCulture) >> 10} MB");
        var firsts = delays.Where((_, i) => i % 2 == 0).Max();
        delays.Sort();
        var slowest = delays[^1];
        Console.WriteLine($"  from the end of speech to the verdict: median {delays[delays.Count / 2]:F2} s, slowest "
            + $"{slowest:F2} s, of {delays.Count}; slowest of a set's first {firsts:F2} s (at most {SlowestDecision} s)"
            + Missed(slowest <= SlowestDecision));
        return slowest <= SlowestDecision;
    }

    private static string Missed(bool met) => met ? "" : "  MISSED";

    private static float[] Espeak(string word)
    {
        using var folder = new TempFolder();
        using (var espeak = Process.Start("espeak-ng", ["-w", folder.PathOf("said.wav"), word]))
            espeak.WaitForExit();
        var speech = Rezirov.Engine.Audio.WavFile.Read(File.ReadAllBytes(folder.PathOf("said.wav")));
        var samples = speech.Samples;
        var resampled = new float[(long)samples.Length * IMicrophone.SampleRate / speech.SampleRate];
        for (var i = 0; i < resampled.Length; i++)
            resampled[i] = samples[(long)i * speech.SampleRate / IMicrophone.SampleRate];
        var heard = TestVoice.Noise(.002f);
        for (var i = 0; i < resampled.Length && IMicrophone.SampleRate / 2 + i < heard.Length; i++)
            heard[IMicrophone.SampleRate / 2 + i] += resampled[i] / 2;
        return heard;
    }

    /// <summary>A fixed order that is not the alphabet's, the same in every run.</summary>
    private static int Hash(string text) => text.Aggregate(17, (hash, c) => unchecked(hash * 31 + c));

    private sealed class Tally
    {
        private int m_count, m_right, m_wrong;

        public double Right => (double)m_right / m_count;
        public double Wrong => (double)m_wrong / m_count;
        public double Rejected => 1 - Right - Wrong;

        public void Add(string heard, string word, string[] words)
        {
            m_count++;
            var said = word.Replace('-', ' ');
            if (heard == said)
                m_right++;
            else if (words.Select(other => other.Replace('-', ' ')).Contains(heard))
                m_wrong++;
        }
    }

    /// <summary>One attempt as the game makes it: the ring runs, and what still listens at its end is stopped.</summary>
    private sealed class Listener(SpeechRig rig, DiskMicrophone microphone)
    {
        public string Hear(float[] take)
        {
            HearAt(take);
            return rig.Results[0];
        }

        public string HearAtGameRate(float[] take)
        {
            microphone.Feed(take);
            Listen();
            return rig.Results[0];
        }

        /// <summary>When the verdict came, by <see cref="Stopwatch.GetTimestamp"/>.</summary>
        public long HearAt(float[] take)
        {
            microphone.FeedAtDeviceRate(take);
            return Listen();
        }

        /// <remarks>
        /// The ring is timed by what the microphone has heard, as the file runs faster than life and the game's clock does
        /// not.
        /// </remarks>
        private long Listen()
        {
            rig.Results.Clear();
            var opened = microphone.OpenedAt;
            SpeechRecognizerManager.StartSpeech();
            while (rig.Results.Count == 0)
            {
                if (microphone.OpenedAt != opened && microphone.HeardSeconds >= RingSeconds)
                    SpeechRecognizerManager.StopSpeechIfListening();
                rig.Host.Step();
                Thread.Sleep(2);
            }

            return Stopwatch.GetTimestamp();
        }
    }
}
