namespace Rezirov.ContentBuild.Sounds;

/// <summary>
/// A piece of music: sections of bars, the order in which they are played, and the accompaniments. A song's bars also carry
/// the words sung to them, which its voice sings over the music; a song plays once, from its very first moment.
/// </summary>
internal sealed class TuneScore() : SoundScript(loudness: -18, reverb: .3f)
{
    private const float VoiceGain = 1.6f;

    private const float StrumSeconds = .012f;
    private const float OffBeatGain = .82f;

    // Notes are let go a little early, so that repeated ones stay apart.
    private const float HeldShare = .9f;

    private readonly Dictionary<string, List<Bar>> m_sections = [];
    private readonly List<Accompaniment> m_accompaniments = [];
    private readonly List<(string Section, Instrument Melody)> m_form = [];
    private readonly Dictionary<(Instrument, int? Key, float Length), float[]> m_played = [];
    private List<Bar>? m_openSection;
    private float m_tempo = 100;
    private int m_beats = 4;
    private bool m_loops = true;

    /// <summary>Sings a word of a song, at the sample rate of the instruments; without it the words are left silent.</summary>
    public Func<SungWord, float[]>? Voice { get; init; }

    protected override double? LoopSeconds =>
        m_loops && Voice is null ? m_form.Sum(pass => BarsOf(pass.Section).Count) * BarSeconds : null;

    // The words' times count from the first moment, so not even silence is cut from it.
    protected override bool KeepsItsStart => Voice is not null;

    private double BarSeconds => m_beats * 60.0 / m_tempo;

    protected override void Add(Statement statement, string line)
    {
        switch (statement.Verb, line.Split('|'))
        {
            case ("tempo", _):
                m_tempo = Statement.ToNumber(statement.Argument, 30, 300);
                break;
            case ("beats", _):
                m_beats = (int)Statement.ToNumber(statement.Argument, 1, 12);
                break;
            case ("once", _):
                m_loops = false;
                break;
            case ("play", _):
                m_form.AddRange(statement.Arguments.Select(ParsePass));
                break;
            case ("with", [var head, var pattern]):
                m_accompaniments.Add(new Accompaniment(new Statement(head), pattern));
                break;
            case (['[', .. var name, ']'], _):
                if (!m_sections.TryAdd(name, m_openSection = []))
                    throw new FormatException($"There is a section [{name}] already.");
                break;
            case (_, [var chords, var melody]) when m_openSection is not null:
                m_openSection.Add(Bar.Parse(chords, melody));
                break;
            case (_, [var chords, var melody, var words]) when m_openSection is not null:
                m_openSection.Add(Bar.Parse(chords, melody, words));
                break;
            default:
                throw new FormatException(
                    "Expected tempo, beats, once, level, reverb, play, \"with instrument | pattern\", "
                    + "a [section], or after one a bar: \"chords | melody\", in a song \"chords | melody | words\".");
        }
    }

    protected override Mixdown Play()
    {
        if (m_form.Count == 0)
            throw new FormatException("The tune plays nothing. Add a line such as \"play A:marimba\".");

        var mix = new Mixdown(channels: 2);
        var time = 0.0;
        foreach (var (section, melody) in m_form)
        {
            foreach (var bar in BarsOf(section))
            {
                foreach (var (stroke, key) in bar.Melody)
                    mix.Add(Sound(melody, key, stroke), time + stroke.Start * BarSeconds, Accent(stroke));
                foreach (var accompaniment in m_accompaniments.Where(accompaniment => accompaniment.PlaysIn(section)))
                    Accompany(mix, accompaniment, bar, time);
                time += BarSeconds;
            }
        }

        foreach (var word in Lyrics().SelectMany(screen => screen).SelectMany(row => row))
            mix.Add(Voice?.Invoke(word) ?? [], word.Start, VoiceGain);
        return mix;
    }

    /// <summary>
    /// A song's words in the order sung: a screen for each pass of a section, a row for each of its bars with words.
    /// </summary>
    public List<List<List<SungWord>>> Lyrics()
    {
        var screens = new List<List<List<SungWord>>>();
        var time = 0.0;
        foreach (var (section, _) in m_form)
        {
            var rows = new List<List<SungWord>>();
            foreach (var bar in BarsOf(section))
            {
                if (bar.Words.Count > 0)
                    rows.Add([.. bar.Words.Select(word => SungWord.In(bar, word, time, BarSeconds))]);
                time += BarSeconds;
            }

            if (rows.Count > 0)
                screens.Add(rows);
        }

        return screens;
    }

    private void Accompany(Mixdown mix, Accompaniment part, Bar bar, double barStart)
    {
        foreach (var stroke in part.Strokes)
        {
            foreach (var (index, key) in part.Keys(stroke, bar.ChordAt(stroke)).Index())
            {
                var time = barStart + stroke.Start * BarSeconds + index * StrumSeconds;
                mix.Add(Sound(part.Instrument, key, stroke), time, part.Gain * Accent(stroke), part.Pan);
            }
        }
    }

    private float[] Sound(Instrument instrument, int? key, Stroke stroke)
    {
        if (!m_played.TryGetValue((instrument, key, stroke.Length), out var samples))
        {
            var note = new Note(key is null ? [] : [Pitch.Hertz(key.Value)], (float)(stroke.Length * BarSeconds * HeldShare));
            m_played[(instrument, key, stroke.Length)] = samples = instrument.Play(note);
        }

        return samples;
    }

    private float Accent(Stroke stroke)
    {
        var beat = stroke.Start * m_beats;
        return Math.Abs(beat - MathF.Round(beat)) < .01f ? 1 : OffBeatGain;
    }

    private List<Bar> BarsOf(string section) =>
        m_sections.GetValueOrDefault(section) is [_, ..] bars
            ? bars
            : throw new FormatException($"\"play\" names the section [{section}], which has no bars.");

    private static (string, Instrument) ParsePass(string pass) => pass.Split(':') is [var section, var instrument]
        ? (section, Instruments.Named(instrument))
        : throw new FormatException($"Write \"{pass}\" as section:instrument, such as A:marimba.");
}
