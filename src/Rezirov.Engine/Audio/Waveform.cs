namespace Rezirov.Engine.Audio;

/// <summary>Sound as plain numbers from -1 to 1, the channels interleaved.</summary>
public sealed record Waveform(float[] Samples, int SampleRate, int Channels = 1)
{
    /// <summary>The number of samples in each channel.</summary>
    public int Frames => Samples.Length / Channels;

    public float Seconds => (float)Frames / SampleRate;
}
