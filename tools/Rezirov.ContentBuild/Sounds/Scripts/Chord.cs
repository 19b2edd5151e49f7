using System.Text.RegularExpressions;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>A chord such as "C", "F#m" or "G7", in semitones: its root above C, and the rest above the root.</summary>
internal sealed partial record Chord(int Root, int Third, int Seventh)
{
    public const string Degrees = "13578";

    private const int Fifth = 7;

    public static Chord Parse(string name)
    {
        var match = ChordName().Match(name);
        if (!match.Success)
            throw new FormatException($"\"{name}\" is no chord. Write C, F#m, Bb7 or Am7.");

        // Roots from G up lie below the C of their octave, which keeps an accompaniment from leaping about.
        var root = Pitch.SemitonesAboveC(match.Groups["root"].Value);
        return new Chord(
            root >= Fifth ? root - Pitch.Octave : root,
            match.Groups["minor"].Success ? 3 : 4,
            match.Groups["seventh"].Success ? 10 : Pitch.Octave);
    }

    /// <summary>The key of one of <see cref="Degrees"/>. A plain chord answers 7 with its octave.</summary>
    public int Key(char degree, int octave) => Pitch.Key(Root, octave) + degree switch
    {
        '3' => Third,
        '5' => Fifth,
        '7' => Seventh,
        '8' => Pitch.Octave,
        _ => 0,
    };

    [GeneratedRegex("^(?<root>[A-G][#b]?)(?<minor>m)?(?<seventh>7)?$")]
    private static partial Regex ChordName();
}
