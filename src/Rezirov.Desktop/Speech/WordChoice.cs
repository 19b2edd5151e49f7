namespace Rezirov.Desktop.Speech;

/// <summary>
/// Which word of a set a take is, if any: the likeliest word, unless the model would sooner have written something else.
/// The figures are log-probabilities, in nats, and were chosen on half of the speech benchmark's sets of people's words and
/// checked on the other half.
/// </summary>
internal static class WordChoice
{
    // How much less likely the likeliest word may be than what the model writes freely. A word said plainly is written as it
    // is, or within a few nats of it; another word fits the set's likeliest word far worse than it fits itself.
    public const double WidestMargin = -6;

    // A word that the model writes otherwise, as it does short words in quiet or in noise, is still taken where it stands out
    // from the set's next likeliest word by this much, and is not itself unlikely.
    public const double ClearLead = 5;
    public const double LeastLikely = -10;

    // Talk, or a crowd, that the model writes as a sentence is no word of a lesson, however well a word of the set fits a
    // piece of it.
    public const int MostExtraWords = 2;

    /// <param name="words">Each word of the set and the log-probability that it alone was said.</param>
    /// <param name="transcript">What the model writes freely, and its log-probability.</param>
    /// <returns>The word, or null for other speech.</returns>
    public static string? Choose(IReadOnlyList<(string Word, double Score)> words, (string Text, double Score) transcript)
    {
        var ranked = words.OrderByDescending(word => word.Score).ToList();
        var (best, next) = (ranked[0], ranked.Count > 1 ? ranked[1].Score : double.NegativeInfinity);
        var written = Compared(transcript.Text);
        if (written == best.Word)
            return best.Word;
        if (written.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length > best.Word.Split(' ').Length + MostExtraWords)
            return null;

        var isNearTranscript = best.Score - transcript.Score >= WidestMargin;
        var leads = best.Score - next >= ClearLead && best.Score >= LeastLikely;
        return isNearTranscript || leads ? best.Word : null;
    }

    /// <summary>A transcript as the game compares words: without its marks, in lower case, with blanks for hyphens.</summary>
    private static string Compared(string text) =>
        SpeechVocabulary.Normalise([new string([.. text.Where(c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '\'')])])
            is [var written] ? written : "";
}
