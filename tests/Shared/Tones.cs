namespace Rezirov.Testing;

/// <summary>Plain sounds to play, and ways to measure what came out.</summary>
internal static class Tones
{
    public static float[] Sine(float hertz, float seconds, int sampleRate, int channels = 1) =>
    [
        .. Enumerable.Range(0, (int)(seconds * sampleRate) * channels)
            .Select(i => (float)(.5 * Math.Sin(Math.Tau * hertz * (i / channels) / sampleRate))),
    ];

    public static float Peak(IEnumerable<float> samples) => samples.Max(Math.Abs);

    /// <summary>The biggest jump from one sample to the next, which shows a click.</summary>
    public static float BiggestStep(float[] samples) => Peak(samples.Zip(samples.Skip(1), (from, to) => to - from));

    public static float Hertz(float[] samples, int sampleRate) =>
        samples.Zip(samples.Skip(1)).Count(pair => pair is ( < 0, >= 0)) * (float)sampleRate / samples.Length;
}
