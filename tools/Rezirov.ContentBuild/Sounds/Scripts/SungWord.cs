namespace Rezirov.ContentBuild.Sounds;

/// <summary>A word of a song as it is written, say "^head^,", the seconds between which it is sung, and its note.</summary>
internal sealed record SungWord(string Text, double Start, double End, int? Key)
{
    public static SungWord In(Bar bar, Stroke word, double barStart, double barSeconds) => new(
        word.Text,
        barStart + word.Start * barSeconds,
        barStart + (word.Start + word.Length) * barSeconds,
        bar.KeyAt(word.Start));

    /// <summary>What the voice is given: the word without its marks.</summary>
    public string Spoken => new([.. Text.Where(letter => char.IsLetterOrDigit(letter) || letter == '\'')]);
}
