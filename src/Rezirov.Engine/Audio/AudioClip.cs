namespace Rezirov.Engine.Audio;

/// <summary>A sound. Its length is known at once; an MP3 stays compressed and is decoded only while it is heard.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    private readonly Func<ISampleReader> m_open;

    private AudioClip(string name, int sampleRate, int channels, int frames, Func<ISampleReader> open)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = frames;
        m_open = open;
    }

    public static IReadOnlyList<string> Extensions { get; } = [".mp3"];

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public static AudioClip Decode(AssetSource source) => FromMp3(source.Name, source.ReadAllBytes());

    /// <exception cref="InvalidDataException">The bytes are not an MP3 file.</exception>
    public static AudioClip FromMp3(string name, byte[] file)
    {
        var (sampleRate, channels, frames) = Mp3Reader.Measure(file);
        return new AudioClip(name, sampleRate, channels, frames, Mpg123Reader.IsAvailable
            ? () => new Mpg123Reader(file, sampleRate, channels, frames)
            : () => new Mp3Reader(file, channels, frames));
    }

    public static AudioClip FromSamples(string name, Waveform sound) =>
        new(name, sound.SampleRate, sound.Channels, sound.Frames, () => new WaveformReader(sound));

    /// <summary>Decodes the whole clip, which for music takes many frames' time.</summary>
    public Waveform ReadAll()
    {
        var samples = new float[Frames * Channels];
        var reader = Open();
        for (int filled = 0, count = 1; filled < samples.Length && count > 0; filled += count)
            count = reader.Read(samples.AsSpan(filled));
        return new Waveform(samples, SampleRate, Channels);
    }

    public override string ToString() => Name;

    internal ISampleReader Open() => m_open();

    private sealed class WaveformReader(Waveform sound) : ISampleReader
    {
        private ReadOnlyMemory<float> m_rest = sound.Samples.AsMemory(0, sound.Frames * sound.Channels);

        public int Read(Span<float> samples)
        {
            var count = Math.Min(samples.Length, m_rest.Length);
            m_rest.Span[..count].CopyTo(samples);
            m_rest = m_rest[count..];
            return count;
        }
    }
}
