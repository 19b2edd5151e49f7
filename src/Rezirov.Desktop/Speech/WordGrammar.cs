using System.Globalization;

namespace Rezirov.Desktop.Speech;

/// <summary>
/// What the recogniser may hear, as PocketSphinx's dictionary and finite-state grammar: one entry of the vocabulary, perhaps
/// repeated, or else any run of English sounds. Without that way out, all speech would be forced onto the nearest entry.
/// </summary>
internal sealed class WordGrammar
{
    // The cost of each sound on the way out. A lower chance forgives more, and lets more wrong words pass.
    private const double OtherSoundChance = .035;
    private const double RepeatChance = .0001;
    private const string OtherSoundMark = "_";
    private const int StartState = 0, OtherState = 1, FinalState = 2;

    private static readonly string[] s_sounds =
        "AA AE AH AO AW AY B CH D DH EH ER EY F G HH IH IY JH K L M N NG OW OY P R S SH T TH UH UW V W Y Z ZH".Split(' ');

    private readonly ILookup<string, string[]> m_pronunciations;
    private readonly List<string> m_transitions = [];
    private int m_stateCount = FinalState + 1;

    /// <param name="vocabulary">Words and phrases in lower case.</param>
    /// <param name="pronunciations">The lines of the full dictionary: "read R EH D", "read(2) R IY D".</param>
    public WordGrammar(IReadOnlyList<string> vocabulary, IEnumerable<string> pronunciations)
    {
        var wanted = vocabulary.SelectMany(entry => entry.Split(' ')).ToHashSet().GetAlternateLookup<ReadOnlySpan<char>>();
        var found = pronunciations.Where(line => wanted.Contains(HeadWord(line))).ToList();
        m_pronunciations = found.ToLookup(
            line => HeadWord(line).ToString(), line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1..]);
        var known = m_pronunciations.Select(word => word.Key).ToHashSet();
        Dictionary = [.. found, .. s_sounds.Select(sound => $"{OtherSoundMark}{sound} {sound}")];
        Entries = [.. vocabulary.Where(entry => entry.Split(' ').All(known.Contains))];

        foreach (var entry in Entries)
            AddEntry(entry.Split(' '));
        foreach (var sound in s_sounds)
        {
            Add(StartState, OtherState, OtherSoundChance, OtherSoundMark + sound);
            Add(OtherState, OtherState, OtherSoundChance, OtherSoundMark + sound);
        }

        Add(OtherState, FinalState, 1);
    }

    /// <summary>The vocabulary without the entries that the dictionary cannot pronounce.</summary>
    public IReadOnlyList<string> Entries { get; }

    public IReadOnlyList<string> Dictionary { get; }

    public IReadOnlyList<string> Grammar =>
    [
        "FSG_BEGIN words", $"NUM_STATES {m_stateCount}", $"START_STATE {StartState}", $"FINAL_STATE {FinalState}",
        .. m_transitions, "FSG_END",
    ];

    /// <summary>
    /// A grammar in JSGF that holds only the entry, perhaps repeated, with each of its sounds as a word of its own, so that
    /// the decoder scores each sound: "public &lt;sounds&gt; = ((_K _AE _T))+;".
    /// </summary>
    public string SoundsOf(string entry)
    {
        var words = entry.Split(' ').Select(word => $"({string.Join(" | ", m_pronunciations[word].Select(SoundWords))})");
        return $"#JSGF V1.0;\ngrammar sounds;\npublic <sounds> = ({string.Join(' ', words)})+;\n";
    }

    /// <summary>Whether a decoded word is one sound of the way out or of a grammar made by <see cref="SoundsOf"/>.</summary>
    public static bool IsSound(string word) => word.StartsWith(OtherSoundMark, StringComparison.Ordinal);

    /// <summary>The entry that a decoded text stands for, or null.</summary>
    public string? EntryOf(string hypothesis) =>
        Entries.Where(entry => $"{hypothesis} ".StartsWith($"{entry} ", StringComparison.Ordinal)).MaxBy(entry => entry.Length);

    /// <summary>The word of a dictionary line or of a decoded word, without the number of its pronunciation.</summary>
    public static ReadOnlySpan<char> HeadWord(string line)
    {
        var end = line.AsSpan().IndexOfAny(' ', '(');
        return end < 0 ? line : line.AsSpan(0, end);
    }

    private void AddEntry(string[] words)
    {
        var first = m_stateCount;
        m_stateCount += words.Length;
        var last = m_stateCount - 1;
        Add(StartState, first, 1, words[0]);
        for (var i = 1; i < words.Length; i++)
            Add(first + i - 1, first + i, 1, words[i]);
        Add(last, first, RepeatChance, words[0]);
        Add(last, FinalState, 1);
    }

    private static string SoundWords(string[] sounds) => string.Join(' ', sounds.Select(sound => OtherSoundMark + sound));

    private void Add(int from, int to, double chance, string word = "") =>
        m_transitions.Add(string.Create(CultureInfo.InvariantCulture, $"TRANSITION {from} {to} {chance} {word}"));
}
