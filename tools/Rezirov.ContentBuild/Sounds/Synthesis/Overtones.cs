namespace Rezirov.ContentBuild.Sounds;

/// <summary>An instrument that is a sum of sine waves.</summary>
/// <param name="partials">
/// Each one's multiple of the pitch, its strength, and the seconds in which it halves (0 for never).
/// </param>
internal sealed class Overtones(params (float Ratio, float Gain, float HalfLife)[] partials) : Instrument
{
    // Partials fade out towards this pitch, which keeps high notes mild.
    private const float Ceiling = 11000;

    public override bool IsStruck => partials[0].HalfLife > 0;

    protected override void Sound(Note note, float[] samples)
    {
        var pitches = new float[samples.Length];
        for (var i = 0; i < pitches.Length; i++)
            pitches[i] = note.PitchAt(TimeOf(i));

        foreach (var (ratio, gain, halfLife) in partials)
        {
            var decay = halfLife > 0 ? Math.Pow(.5, 1.0 / (halfLife * SampleRate)) : 1;
            double strength = gain, phase = 0;
            for (var i = 0; i < samples.Length && strength > 1e-5; i++)
            {
                var hertz = pitches[i] * ratio;
                var mildness = Math.Max(0, 1 - hertz * hertz / (Ceiling * Ceiling));
                samples[i] += (float)(Math.Sin(phase) * strength * mildness);
                phase += Math.Tau * hertz / SampleRate;
                strength *= decay;
            }
        }
    }
}
