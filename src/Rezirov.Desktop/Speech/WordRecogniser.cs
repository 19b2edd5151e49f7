using System.Collections.Concurrent;
using System.Globalization;

namespace Rezirov.Desktop.Speech;

/// <summary>Tells which of a few words was said in a take, with the speech model.</summary>
internal sealed class WordRecogniser(SpeechModel model) : IDisposable
{

    private const int ShortestTake = IMicrophone.SampleRate;

    private readonly ConcurrentDictionary<string, int[][]> m_spellings = new();

    /// <summary>The word that was said, or null for anything else.</summary>
    /// <param name="speech">The speech alone, with a little quiet at both ends.</param>
    /// <param name="words">The words as the game compares them; <paramref name="written"/> gives how each is written.</param>
    public string? Recognise(float[] speech, IReadOnlyList<string> words, Func<string, IEnumerable<string>> written)
    {
        var heard = model.Encode(Padded(speech));
        var transcribing = Task.Run(() => model.Transcribe(heard));
        var spellings = words.Select(word => m_spellings.GetOrAdd(word, _ => Spellings(written(word)))).ToList();
        var scores = model.Score(heard, [.. spellings.SelectMany(spelling => spelling)]);
        var (pieces, score) = transcribing.Result;

        var index = 0;
        var weighed = words.Select((word, i) =>
        {
            var best = scores.AsSpan(index, spellings[i].Length).ToArray().Max();
            index += spellings[i].Length;
            return (word, best);
        }).ToList();
        return WordChoice.Choose(weighed, (model.Pieces.Decode(pieces), score));
    }

    public void Dispose() => model.Dispose();

    /// <summary>A word's pieces as it is written, in lower case, and with a capital, as a text would start.</summary>
    private int[][] Spellings(IEnumerable<string> written) =>
    [
        .. written.SelectMany(text => new[] { text, text.ToLowerInvariant(), Capitalised(text) })
            .Select(model.Pieces.Encode).DistinctBy(pieces => string.Join(',', pieces)),
    ];

    private static string Capitalised(string text) =>
        text.Length == 0 ? text : char.ToUpper(text[0], CultureInfo.InvariantCulture) + text[1..];

    /// <summary>The speech in the middle of a second of quiet at least, as the model hears short takes better so.</summary>
    private static float[] Padded(float[] speech)
    {
        if (speech.Length >= ShortestTake)
            return speech;

        var padded = new float[ShortestTake];
        speech.CopyTo(padded, (ShortestTake - speech.Length) / 2);
        return padded;
    }
}
