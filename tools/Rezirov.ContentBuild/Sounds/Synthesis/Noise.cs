namespace Rezirov.ContentBuild.Sounds;

/// <summary>A band of noise around the note's pitch, about as loud at every pitch.</summary>
/// <param name="width">The width of the band as a share of its centre.</param>
/// <param name="halfLife">The seconds in which it halves, or 0 for never.</param>
internal sealed class Noise(float width, float halfLife = 0) : Instrument
{
    public override bool IsStruck => halfLife > 0;

    protected override void Sound(Note note, float[] samples)
    {
        var random = new Random(note.Seed);
        BandFilter first = default, second = default;
        for (var i = 0; i < samples.Length; i++)
        {
            var centre = note.PitchAt(TimeOf(i));
            var band = second.Pass(first.Pass(random.NextSingle() * 2 - 1, centre, width), centre, width);
            var decay = IsStruck ? MathF.Pow(.5f, TimeOf(i) / halfLife) : 1;
            samples[i] = band * decay * .5f * MathF.Sqrt(SampleRate / (centre * width));
        }
    }
}
