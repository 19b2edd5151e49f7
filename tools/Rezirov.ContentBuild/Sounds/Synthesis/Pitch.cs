using System.Text.RegularExpressions;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>Note names. A key counts semitones: C4 is 60, and A4, at 440 Hz, is 69.</summary>
internal static partial class Pitch
{
    public const int Octave = 12;

    private const string Letters = "C D EF G A B";

    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - 69f) / Octave);

    public static int Key(int semitonesAboveC, int octave) => (octave + 1) * Octave + semitonesAboveC;

    /// <summary>How far "G", "F#" or "Bb" lies above C.</summary>
    public static int SemitonesAboveC(string name) =>
        Letters.IndexOf(name[0]) + (name.EndsWith('#') ? 1 : name.EndsWith('b') ? -1 : 0);

    /// <summary>The key of a name such as "F#5", or null.</summary>
    public static int? ParseKey(string text) =>
        NoteName().IsMatch(text) ? Key(SemitonesAboveC(text[..^1]), text[^1] - '0') : null;

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
