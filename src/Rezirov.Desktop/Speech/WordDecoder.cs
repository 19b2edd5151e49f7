using System.Runtime.ExceptionServices;
using Rezirov.Engine.Audio;

namespace Rezirov.Desktop.Speech;

/// <summary>
/// PocketSphinx, set up to tell which of a few words was said, by grown-ups and by children. Making one takes too long for
/// the main thread.
/// </summary>
internal sealed class WordDecoder : IDisposable
{
    // The frequency scales that the sound is heard at, side by side; the one whose words fit best is taken. A child's vocal
    // tract is shorter than a grown-up's, and her formants lie a fifth or more higher. Heard further down than this, a
    // grown-up's other words fit entries too often.
    private static readonly double[] s_warps = [1.0, 1.1, 1.2];

    // A word must be heard at two scales: at one alone, it is often another word that happens to fit there, as "chicken"
    // heard as "two two".
    private const int AgreeingScales = 2;

    // The least acoustic score per frame, in the library's units, with which an entry's words may fit the sound that was
    // taken for them. The way out costs more than a poor fit, so another word can still land on an entry. Said plainly, an
    // entry fits at about -25, and at -40 or better 19 times in 20; another word that lands on it fits at about -40, and
    // below this a third of the time.
    private const double WorstFit = -46;

    // The least score per frame, averaged over its sounds, with which an entry may fit when it alone is fitted to the speech
    // sound by sound. Every sound counts alike however short, so a wrong or missing sound that the word's own fit hides
    // tells, as when "fly" lands on "slide". An entry that was said scores about -20, and better than this 19 times in 20;
    // almost half of the other words that get past the word's fit score below it.
    private const double WorstSoundFit = -33;

    // Where the grammar of the whole vocabulary is searched: the library's name for the grammar that it is given at first.
    private const string VocabularySearch = "_default";

    private readonly WordGrammar m_grammar;
    private readonly WarpedDecoder[] m_decoders;
    private readonly Dictionary<string, string> m_soundSearches = [];

    /// <exception cref="IOException">The model is not installed.</exception>
    /// <exception cref="DllNotFoundException">The library is not installed.</exception>
    public WordDecoder(string modelFolder, IReadOnlyList<string> vocabulary)
    {
        m_grammar = new WordGrammar(vocabulary, File.ReadLines(Path.Combine(modelFolder, "cmudict-en-us.dict")));
        var scratch = Directory.CreateTempSubdirectory("rezirov-");
        var decoders = new WarpedDecoder?[s_warps.Length];
        try
        {
            var dictionary = Path.Combine(scratch.FullName, "words.dict");
            var grammar = Path.Combine(scratch.FullName, "words.fsg");
            File.WriteAllLines(dictionary, m_grammar.Dictionary);
            File.WriteAllLines(grammar, m_grammar.Grammar);
            Parallel.For(0, s_warps.Length, i =>
                decoders[i] = new WarpedDecoder(Path.Combine(modelFolder, "en-us"), dictionary, grammar, s_warps[i]));
            m_decoders = [.. decoders.Select(decoder => decoder!)];
            AddSoundSearches();
        }
        catch (Exception exception)
        {
            DisposeAll(decoders);
            if (exception is AggregateException { InnerException: { } first })
                ExceptionDispatchInfo.Throw(first);
            throw;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>The part of the vocabulary that can be recognised.</summary>
    public IReadOnlyList<string> Entries => m_grammar.Entries;

    /// <summary>The entry that was said, or null for anything else.</summary>
    /// <param name="speech">The speech alone, with a little quiet at both ends.</param>
    public string? Recognise(float[] speech)
    {
        var samples = WavFile.ToIntegers(speech);
        return Judge(samples, All(decoder => decoder.Decode(samples, VocabularySearch)));
    }

    /// <summary>
    /// Starts hearing speech as it comes, so that when it ends only the last of the search is left to do: <see cref="Hear"/>
    /// it piece by piece, then <see cref="Finish"/>.
    /// </summary>
    public void Begin() => All(decoder => decoder.Begin(VocabularySearch));

    public void Hear(float[] samples)
    {
        var integers = WavFile.ToIntegers(samples);
        All(decoder => decoder.Hear(integers));
    }

    /// <summary>The entry that was said since <see cref="Begin"/>, or null for anything else.</summary>
    /// <param name="speech">All that was heard, for the second look at the entry.</param>
    public string? Finish(float[] speech) => Judge(WavFile.ToIntegers(speech), All(decoder => decoder.End()));

    /// <summary>Ends an utterance that turned out to hold no speech, so that the decoder can hear the next.</summary>
    public void Abandon() => All(decoder => decoder.End());

    public void Dispose() => DisposeAll(m_decoders);

    /// <summary>
    /// Whether the entry that the best fitting scale's search found fits the speech as a whole, and sound by sound.
    /// </summary>
    private string? Judge(short[] samples, (string Words, int Score)[] heard)
    {
        var best = Enumerable.Range(0, heard.Length).MaxBy(i => heard[i].Score);
        var decoder = m_decoders[best];
        var entry = m_grammar.EntryOf(heard[best].Words);
        if (entry is null
            || heard.Count(other => m_grammar.EntryOf(other.Words) == entry) < AgreeingScales
            || FitOf(decoder, entry) < WorstFit)
            return null;

        decoder.Decode(samples, m_soundSearches[entry]);
        return SoundFit(decoder) >= WorstSoundFit ? entry : null;
    }

    /// <summary>Does the same to the decoder of each scale, side by side.</summary>
    private T[] All<T>(Func<WarpedDecoder, T> action)
    {
        var results = new T[m_decoders.Length];
        Parallel.For(0, m_decoders.Length, i => results[i] = action(m_decoders[i]));
        return results;
    }

    private void All(Action<WarpedDecoder> action) => Parallel.ForEach(m_decoders, action);

    /// <summary>How well the words of the entry that was heard fit their part of the sound: their score per frame.</summary>
    private static double FitOf(WarpedDecoder decoder, string entry)
    {
        var words = entry.Split(' ');
        var fitting = decoder.Segments().Where(segment => words.Contains(WordGrammar.HeadWord(segment.Word).ToString())).ToList();
        var frames = fitting.Sum(segment => segment.Frames);
        return frames > 0 ? (double)fitting.Sum(segment => (long)segment.Score) / frames : double.NegativeInfinity;
    }

    /// <summary>How well the last search's sounds fit their part of the speech: the mean of their scores per frame.</summary>
    private static double SoundFit(WarpedDecoder decoder)
    {
        var fits = decoder.Segments().Where(segment => WordGrammar.IsSound(segment.Word))
            .Select(segment => (double)segment.Score / segment.Frames).ToList();
        return fits.Count > 0 ? fits.Average() : double.NegativeInfinity;
    }

    /// <summary>Lets each entry be fitted to speech on its own, sound by sound.</summary>
    private void AddSoundSearches()
    {
        foreach (var entry in m_grammar.Entries)
        {
            var search = m_soundSearches[entry] = $"sounds{m_soundSearches.Count}";
            if (!m_decoders.All(decoder => decoder.TryAddSearch(search, m_grammar.SoundsOf(entry))))
                throw new IOException($"PocketSphinx cannot take the sounds of \"{entry}\".");
        }
    }

    private static void DisposeAll(IEnumerable<WarpedDecoder?> decoders)
    {
        foreach (var decoder in decoders)
            decoder?.Dispose();
    }
}
