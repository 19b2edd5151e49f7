using Rezirov.Engine.Audio;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>The last steps for every sound, made or recorded: no silence around it, and a set loudness.</summary>
internal static class Mastering
{
    // Leaves room for the overshoot of MP3 and for a second sound on top.
    private const float PeakLimit = .7f;
    private const float WindowSeconds = .05f;
    private const float FadeInSeconds = .003f;
    private const float FadeOutSeconds = .02f;

    // Windows this far below the loudest are pauses, which do not count towards loudness.
    private const float PauseDecibels = -15;

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>Cuts off both ends while they stay <paramref name="decibels"/> below the peak.</summary>
    public static Waveform Trim(Waveform sound, float decibels)
    {
        var floor = Peak(sound) * Gain(decibels);
        var fadeIn = (int)(FadeInSeconds * sound.SampleRate);
        var fadeOut = (int)(FadeOutSeconds * sound.SampleRate);
        var first = Array.FindIndex(sound.Samples, sample => Math.Abs(sample) >= floor) / sound.Channels;
        var last = Array.FindLastIndex(sound.Samples, sample => Math.Abs(sample) >= floor) / sound.Channels;
        var start = Math.Max(0, first - fadeIn);
        var end = Math.Min(sound.Frames, last + fadeOut);

        var samples = sound.Samples[(start * sound.Channels)..(end * sound.Channels)];
        for (var i = 0; i < samples.Length; i++)
        {
            var frame = start + i / sound.Channels;
            var rising = frame < first ? (float)(frame - start) / (first - start) : 1;
            samples[i] *= rising * Math.Min(1, (float)(end - 1 - frame) / fadeOut);
        }

        return sound with { Samples = samples };
    }

    /// <summary>Brings the sound to a loudness (RMS, full scale), or as near as its peaks allow.</summary>
    public static Waveform Level(Waveform sound, float decibels)
    {
        var peak = Peak(sound);
        if (peak == 0)
            throw new FormatException("The sound is silent.");

        var gain = Math.Min(Gain(decibels) / Loudness(sound), PeakLimit / peak);
        return sound with { Samples = Array.ConvertAll(sound.Samples, sample => sample * gain) };
    }

    /// <summary>The RMS of the sound without its pauses.</summary>
    public static float Loudness(Waveform sound)
    {
        var window = (int)(WindowSeconds * sound.SampleRate) * sound.Channels;
        var powers = sound.Samples.Chunk(window).Select(chunk => chunk.Sum(sample => sample * sample) / window).ToList();
        var pause = powers.Max() * Gain(2 * PauseDecibels);
        return MathF.Sqrt(powers.Where(power => power >= pause).Average());
    }

    private static float Peak(Waveform sound) => sound.Samples.Max(Math.Abs);
}
