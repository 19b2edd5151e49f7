/*
 * Adds a reverb to one channel's samples in place. Apply sums six echo lines fed by the dry signal
 * into a separate buffer, runs that sum through the smearing filters one after another, and mixes
 * it back. Nothing is written past the array's end, so the caller must leave room for the tail.
 */
namespace Rezirov.ContentBuild.Sounds;

/// <summary>A small, soft room: parallel damped echoes, smeared by all-pass filters.</summary>
internal static class Reverb
{
    /// <summary>By then the room has fallen silent.</summary>
    public const float TailSeconds = 1.2f;

    private const float Feedback = .76f;
    private const float Damping = .4f;
    /// <summary>
    /// Lengthens each delay in samples per channel, so the sides differ: 1117 on channel 0 is 1148
    /// on channel 1.
    /// </summary>
    private const int StereoSpread = 31;

    private static readonly int[] s_echoDelays = [1117, 1277, 1361, 1493, 1619, 1787];
    private static readonly int[] s_smearDelays = [557, 337, 223];

    public static void Apply(float[] samples, float amount, int channel)
    {
        var wet = new float[samples.Length];
        foreach (var delay in s_echoDelays)
            AddEchoes(samples, wet, delay + channel * StereoSpread);
        foreach (var delay in s_smearDelays)
            Smear(wet, delay + channel * StereoSpread);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * amount / s_echoDelays.Length;
    }

    private static void AddEchoes(float[] dry, float[] wet, int delay)
    {
        var line = new float[delay];
        var damped = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var echo = ref line[i % delay];
            wet[i] += echo;
            // A low-pass on the returning echo, 60% new and 40% previous, so treble dies sooner
            // than bass.
            damped = float.Lerp(echo, damped, Damping);
            echo = dry[i] + damped * Feedback;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var echo = ref line[i % delay];
            var fed = samples[i] + echo / 2;
            samples[i] = echo - fed / 2;
            echo = fed;
        }
    }
}
