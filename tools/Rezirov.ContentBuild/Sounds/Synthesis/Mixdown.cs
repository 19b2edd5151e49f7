using Rezirov.Engine.Audio;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>Collects played notes and adds them up into one sound.</summary>
internal sealed class Mixdown(int channels)
{
    private readonly List<(float[] Samples, int Start, float Gain, float Pan)> m_notes = [];

    /// <param name="samples">What an instrument played.</param>
    /// <param name="time">When it starts, in seconds.</param>
    /// <param name="gain">Its strength.</param>
    /// <param name="pan">From -1, left, to 1, right.</param>
    public void Add(float[] samples, double time, float gain, float pan = 0) =>
        m_notes.Add((samples, ToFrames(time), gain, pan));

    /// <param name="reverb">How much of the room is heard.</param>
    /// <param name="loopSeconds">Makes a loop of this length: what rings past its end is heard at its start.</param>
    public Waveform Render(float reverb, double? loopSeconds)
    {
        var fullLength = m_notes.Max(note => note.Start + note.Samples.Length) + ToFrames(Reverb.TailSeconds);
        var frames = loopSeconds is { } seconds ? ToFrames(seconds) : fullLength;
        var result = new float[frames * channels];
        for (var channel = 0; channel < channels; channel++)
        {
            var track = RenderChannel(channel, fullLength);
            if (reverb > 0)
                Reverb.Apply(track, reverb, channel);
            for (var i = 0; i < track.Length; i++)
                result[i % frames * channels + channel] += track[i];
        }

        return new Waveform(result, Instrument.SampleRate, channels);
    }

    private float[] RenderChannel(int channel, int length)
    {
        var track = new float[length];
        foreach (var (samples, start, gain, pan) in m_notes)
        {
            var strength = gain * MathF.Sqrt(channel == 0 ? 1 - pan : 1 + pan);
            for (var i = 0; i < samples.Length; i++)
                track[start + i] += samples[i] * strength;
        }

        return track;
    }

    private static int ToFrames(double seconds) => (int)Math.Round(seconds * Instrument.SampleRate);
}
