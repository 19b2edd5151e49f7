/*
 * Gathers the layers of one sound effect line by line and mixes them into a single channel.
 * SoundScript.Add handles level and reverb lines itself and passes the rest here, where a line
 * either sets the loop or is unrolled into notes with start times. Nothing sounds until Render
 * calls Play, so the lines must all be added before then.
 */
namespace Rezirov.ContentBuild.Sounds;

/// <summary>A sound effect: layers, each an instrument that plays a few notes, as in "bell C6 E6 G6 every=.07".</summary>
internal sealed class EffectRecipe() : SoundScript(loudness: -22, reverb: .12f)
{
    private const float Longest = 60;

    private readonly List<(Instrument Instrument, Note Note, float Time, float Gain)> m_notes = [];
    /// <summary>
    /// While this is set, SoundScript.Master leaves the silence at the ends alone, since trimming
    /// would change the length of a pass.
    /// </summary>
    private double? m_loopSeconds;

    protected override double? LoopSeconds => m_loopSeconds;

    protected override void Add(Statement statement, string line)
    {
        if (statement.Verb == "loop")
            m_loopSeconds = Statement.ToNumber(statement.Argument, .1f, Longest);
        else
            AddLayer(Instruments.Named(statement.Verb), statement);
    }

    protected override Mixdown Play()
    {
        if (m_notes.Count == 0)
            throw new FormatException("The effect plays nothing. Add a line such as \"bell C6\".");

        var mix = new Mixdown(channels: 1);
        foreach (var (instrument, note, time, gain) in m_notes)
            mix.Add(instrument.Play(note), time, gain);
        return mix;
    }

    private void AddLayer(Instrument instrument, Statement layer)
    {
        layer.AllowOptions("at", "for", "every", "times", "gain", "shape", "vibrato", "tremolo", "say");
        var model = ModelNote(instrument, layer);
        var start = layer.Number("at", 0, 0, Longest);
        // Without "every", a step starts when the one before it is let go, so the release of one
        // note overlaps the next.
        var spacing = layer.Number("every", model.Seconds, 0, Longest);
        var gain = layer.Number("gain", 1, 0, 10);
        // A layer without steps plays a single "x", which ParseGlide reads as no pitches, so
        // Instrument.Play falls back on the instrument's own.
        var steps = layer.Arguments.DefaultIfEmpty("x").ToArray();
        var count = steps.Length * (int)layer.Number("times", 1, 1, 200);
        // A rest makes no note but still uses up its place: "bell C6 . E6 every=.1 times=2" counts
        // six steps and sounds at 0, .2, .3 and .5 seconds.
        for (var i = 0; i < count; i++)
        {
            var step = steps[i % steps.Length];
            if (step == ".")
                continue;
            foreach (var glide in step.Split('+'))
            {
                // The number of notes so far is the seed, so no two notes of an effect share one.
                var note = model with { Pitches = ParseGlide(glide), Seed = m_notes.Count };
                m_notes.Add((instrument, note, start + i * spacing, gain));
            }
        }
    }

    private static Note ModelNote(Instrument instrument, Statement layer)
    {
        var vowels = layer.Option("say") ?? "a";
        if (!Throat.CanSay(vowels))
            throw new FormatException($"A throat cannot say \"{vowels}\". Use the letters a, e, i, o, u and m.");

        var shape = instrument.IsStruck ? NoteShape.Hold : NoteShape.Fade;
        if (layer.Option("shape") is { } name && !Enum.TryParse(name, ignoreCase: true, out shape))
            throw new FormatException($"There is no shape \"{name}\". Use hold, fade, swell or arch.");

        return new Note([], layer.Number("for", .2f, .005f, Longest))
        {
            Shape = shape,
            Vowels = vowels,
            Vibrato = ParseWobble(layer.Option("vibrato"), deepest: 24),
            Tremolo = ParseWobble(layer.Option("tremolo"), deepest: 1),
        };
    }

    private static float[] ParseGlide(string glide) => glide == "x" ? [] : [.. glide.Split('>').Select(ParsePitch)];

    /// <summary>
    /// A leading digit means hertz, so "440" is a frequency, while "A4" goes through its key.
    /// </summary>
    private static float ParsePitch(string text) =>
        text is [>= '0' and <= '9', ..] ? Statement.ToNumber(text, 20, 16000)
        : Pitch.ParseKey(text) is { } key ? Pitch.Hertz(key)
        : throw new FormatException($"\"{text}\" is no pitch. Write a note such as F#5, or hertz.");

    private static Wobble ParseWobble(string? text, float deepest) => text?.Split('/') switch
    {
        null => default,
        [var rate, var depth] => new Wobble(Statement.ToNumber(rate, 0, 200), Statement.ToNumber(depth, 0, deepest)),
        _ => throw new FormatException($"Write \"{text}\" as rate/depth, such as 6/.5."),
    };
}
