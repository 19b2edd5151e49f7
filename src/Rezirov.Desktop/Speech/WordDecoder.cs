using System.Runtime.InteropServices;
using Rezirov.Engine.Audio;
using static Rezirov.Desktop.Speech.PocketSphinx;

namespace Rezirov.Desktop.Speech;

/// <summary>PocketSphinx, set up to tell which of a few words was said. Making one takes too long for the main thread.</summary>
internal sealed class WordDecoder : IDisposable
{
    private static readonly string[] s_options =
    [
        "-dither", "yes", "-remove_noise", "no", "-remove_silence", "no", "-bestpath", "no",
        // Pauses are free, and the model's noise words must not swallow speech.
        "-silprob", "1", "-fillprob", "1e-20",
        // A wide search, or the way out for other speech is dropped before it can win.
        "-topn", "16", "-beam", "1e-80", "-pbeam", "1e-80", "-wbeam", "1e-60",
    ];

    // The least acoustic score per frame, in the library's units, with which an entry's words may fit the sound that was
    // taken for them. The way out costs more than a poor fit, so another word can still land on an entry. Said plainly, an
    // entry fits at about -25, and at -40 or better 19 times in 20; another word that lands on it fits at about -40, and
    // below this a third of the time.
    private const double WorstFit = -46;

    // The least score per frame, averaged over its sounds, with which an entry may fit when it alone is fitted to the speech
    // sound by sound. Every sound counts alike however short, so a wrong or missing sound that the word's own fit hides
    // tells, as when "fly" lands on "slide". An entry that was said scores about -18, and better than this 99 times in 100;
    // a third of the other words that get past the word's fit score below it.
    private const double WorstSoundFit = -35;

    // Where the grammar of the whole vocabulary is searched: the library's name for the grammar that it is given at first.
    private const string VocabularySearch = "_default";

    // The library keeps its log and the dither's random state in globals.
    private static readonly Lock s_library = new();

    private readonly WordGrammar m_grammar;
    private readonly nint m_decoder;
    private readonly Dictionary<string, string> m_soundSearches = [];

    /// <exception cref="IOException">The model is not installed.</exception>
    /// <exception cref="DllNotFoundException">The library is not installed.</exception>
    public WordDecoder(string modelFolder, IReadOnlyList<string> vocabulary)
    {
        m_grammar = new WordGrammar(vocabulary, File.ReadLines(Path.Combine(modelFolder, "cmudict-en-us.dict")));
        var scratch = Directory.CreateTempSubdirectory("rezirov-");
        try
        {
            var dictionary = Path.Combine(scratch.FullName, "words.dict");
            var grammar = Path.Combine(scratch.FullName, "words.fsg");
            File.WriteAllLines(dictionary, m_grammar.Dictionary);
            File.WriteAllLines(grammar, m_grammar.Grammar);
            m_decoder = Load(["-hmm", Path.Combine(modelFolder, "en-us"), "-dict", dictionary, "-fsg", grammar, .. s_options]);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }

        AddSoundSearches();
    }

    /// <summary>The part of the vocabulary that can be recognised.</summary>
    public IReadOnlyList<string> Entries => m_grammar.Entries;

    /// <summary>The entry that was said, or null for anything else.</summary>
    /// <param name="speech">The speech alone, with a little quiet at both ends.</param>
    public string? Recognise(float[] speech)
    {
        lock (s_library)
        {
            Decode(WavFile.ToIntegers(speech), VocabularySearch);
            return Judge(speech);
        }
    }

    /// <summary>
    /// Starts hearing speech as it comes, so that when it ends only the last of the search is left to do: <see cref="Hear"/>
    /// it piece by piece, then <see cref="Finish"/>.
    /// </summary>
    public void Begin()
    {
        lock (s_library)
        {
            ps_set_search(m_decoder, VocabularySearch);
            ps_start_utt(m_decoder);
        }
    }

    public void Hear(float[] samples)
    {
        var integers = WavFile.ToIntegers(samples);
        lock (s_library)
            ps_process_raw(m_decoder, integers, (nuint)integers.Length, noSearch: 0, wholeUtterance: 0);
    }

    /// <summary>The entry that was said since <see cref="Begin"/>, or null for anything else.</summary>
    /// <param name="speech">All that was heard, for the second look at the entry.</param>
    public string? Finish(float[] speech)
    {
        lock (s_library)
        {
            ps_end_utt(m_decoder);
            return Judge(speech);
        }
    }

    /// <summary>Ends an utterance that turned out to hold no speech, so that the decoder can hear the next.</summary>
    public void Abandon()
    {
        lock (s_library)
            ps_end_utt(m_decoder);
    }

    /// <summary>Whether the entry that the vocabulary's search found fits the speech as a whole, and sound by sound.</summary>
    private string? Judge(float[] speech)
    {
        var entry = m_grammar.EntryOf(Marshal.PtrToStringUTF8(ps_get_hyp(m_decoder, out _)) ?? "");
        if (entry is null || FitOf(entry) < WorstFit)
            return null;

        Decode(WavFile.ToIntegers(speech), m_soundSearches[entry]);
        return SoundFit() >= WorstSoundFit ? entry : null;
    }

    public void Dispose()
    {
        lock (s_library)
            ps_free(m_decoder);
    }

    private void Decode(short[] samples, string search)
    {
        ps_set_search(m_decoder, search);
        ps_start_utt(m_decoder);
        ps_process_raw(m_decoder, samples, (nuint)samples.Length, noSearch: 0, wholeUtterance: 1);
        ps_end_utt(m_decoder);
    }

    /// <summary>How well the words of the entry that was heard fit their part of the sound: their score per frame.</summary>
    private double FitOf(string entry)
    {
        var words = entry.Split(' ');
        long score = 0;
        var frames = 0;
        for (var segment = ps_seg_iter(m_decoder); segment != 0; segment = ps_seg_next(segment))
        {
            if (!words.Contains(WordGrammar.HeadWord(Marshal.PtrToStringUTF8(ps_seg_word(segment)) ?? "").ToString()))
                continue;

            ps_seg_frames(segment, out var first, out var last);
            ps_seg_prob(segment, out var acoustic, out _, out _);
            score += acoustic;
            frames += last - first + 1;
        }

        return frames > 0 ? (double)score / frames : double.NegativeInfinity;
    }

    /// <summary>How well the last search's sounds fit their part of the speech: the mean of their scores per frame.</summary>
    private double SoundFit()
    {
        var fits = new List<double>();
        for (var segment = ps_seg_iter(m_decoder); segment != 0; segment = ps_seg_next(segment))
        {
            if (!WordGrammar.IsSound(Marshal.PtrToStringUTF8(ps_seg_word(segment)) ?? ""))
                continue;

            ps_seg_frames(segment, out var first, out var last);
            ps_seg_prob(segment, out var acoustic, out _, out _);
            fits.Add((double)acoustic / (last - first + 1));
        }

        return fits.Count > 0 ? fits.Average() : double.NegativeInfinity;
    }

    /// <summary>Lets each entry be fitted to speech on its own, sound by sound.</summary>
    private void AddSoundSearches()
    {
        foreach (var entry in m_grammar.Entries)
        {
            var search = m_soundSearches[entry] = $"sounds{m_soundSearches.Count}";
            if (ps_set_jsgf_string(m_decoder, search, m_grammar.SoundsOf(entry)) == 0)
                continue;

            Dispose();
            throw new IOException($"PocketSphinx cannot take the sounds of \"{entry}\".");
        }
    }

    private static nint Load(string[] arguments)
    {
        lock (s_library)
        {
            err_set_logfp(0);
            var config = cmd_ln_parse_r(0, ps_args(), arguments.Length, arguments, strict: 1);
            var decoder = config == 0 ? 0 : ps_init(config);
            cmd_ln_free_r(config);
            return decoder != 0 ? decoder : throw new IOException("PocketSphinx cannot load its English model.");
        }
    }
}
