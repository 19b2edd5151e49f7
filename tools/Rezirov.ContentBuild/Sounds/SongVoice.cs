using Rezirov.Engine.Audio;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>The voice of the songs: each word is said on its beat, higher or lower as the tune goes.</summary>
internal static class SongVoice
{
    private const float SilenceDecibels = -40;

    // The voice's own pitch lies about an octave and a half below the tunes, which are written around C5.
    private const float TuneToVoice = .35f;
    private const float NaturalHertz = 190;
    private const float LowestShift = .9f;
    private const float HighestShift = 1.6f;

    public static float[] Sing(SungWord word)
    {
        if (word.Spoken.Length == 0)
            return [];

        var shift = word.Key is { } key
            ? Math.Clamp(Pitch.Hertz(key) * TuneToVoice / NaturalHertz, LowestShift, HighestShift)
            : 1;
        var said = Resample(Mastering.Trim(Flite.Sing(word.Spoken, shift), SilenceDecibels), Instrument.SampleRate);

        // Every word as strong as the next, whatever the voice made of it; the score's mix sets how it sits over the tune.
        var peak = said.Max(Math.Abs);
        return peak > 0 ? Array.ConvertAll(said, sample => sample / peak) : said;
    }

    /// <summary>The first channel at another rate, by straight lines between the samples.</summary>
    private static float[] Resample(Waveform sound, int rate)
    {
        var frames = (int)((long)sound.Frames * rate / sound.SampleRate);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var place = (double)i * sound.SampleRate / rate;
            var before = Math.Min((int)place, sound.Frames - 1);
            var after = Math.Min(before + 1, sound.Frames - 1);
            var share = (float)(place - before);
            samples[i] = sound.Samples[before * sound.Channels] * (1 - share) + sound.Samples[after * sound.Channels] * share;
        }

        return samples;
    }
}
