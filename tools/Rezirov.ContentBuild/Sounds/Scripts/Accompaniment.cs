namespace Rezirov.ContentBuild.Sounds;

/// <summary>An instrument that plays the same pattern in every bar, on the notes of that bar's chord.</summary>
internal sealed class Accompaniment
{
    private const string DrumStroke = "x";

    private readonly string[]? m_sections;
    private readonly int m_octave;

    public Accompaniment(Statement head, string pattern)
    {
        head.AllowOptions("octave", "gain", "pan", "in");
        Instrument = Instruments.Named(head.Argument);
        Gain = head.Number("gain", .3f, 0, 10);
        Pan = head.Number("pan", 0, -1, 1);
        Strokes = Stroke.ParseBar(pattern);
        m_octave = (int)head.Number("octave", 4, 1, 7);
        m_sections = head.Option("in")?.Split(',');
        foreach (var (text, _, _) in Strokes)
        {
            if (text != DrumStroke && !text.All(Chord.Degrees.Contains))
                throw new FormatException($"\"{text}\" is no step. Write x, or the chord's notes 1, 3, 5, 7 and 8, as in 135.");
        }
    }

    public Instrument Instrument { get; }

    public float Gain { get; }

    public float Pan { get; }

    public List<Stroke> Strokes { get; }

    public bool PlaysIn(string section) => m_sections?.Contains(section) ?? true;

    /// <summary>The keys of a stroke; null stands for the instrument's own pitch.</summary>
    public IEnumerable<int?> Keys(Stroke stroke, Chord chord) =>
        stroke.Text == DrumStroke ? [null] : stroke.Text.Select(degree => (int?)chord.Key(degree, m_octave));
}
