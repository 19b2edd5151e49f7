using System.Runtime.InteropServices;

namespace Rezirov.Engine.Audio;

/// <summary>
/// Everything that a stage plays. The stage's clock decides what is playing; a host that has a speaker
/// pulls the sound through <see cref="Mix"/>, and with none nothing is ever decoded.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // Above this the sum is bent smoothly towards full scale rather than clipped.
    private const float Knee = .8f;

    private readonly Lock m_lock = new();
    private readonly List<Playback> m_playbacks = [];
    private readonly List<Playback> m_mixing = [];

    internal AudioMixer()
    {
    }

    /// <summary>Raised whenever a source is told to play a clip.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>
    /// Holds every sound where it is, apart from each source's own pause. A clip that starts meanwhile and does not loop
    /// takes its time and is never heard.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>Fills <paramref name="samples"/> with what comes next, left and right in turn. One thread may call it.</summary>
    public void Mix(Span<float> samples)
    {
        lock (m_lock)
            m_mixing.AddRange(m_playbacks);

        samples.Clear();
        foreach (var playback in m_mixing)
            playback.Stream.AddTo(MemoryMarshal.Cast<float, Vector2>(samples));
        m_mixing.Clear();

        foreach (ref var sample in samples)
        {
            if (Math.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (1 - Knee)), sample);
        }
    }

    internal Playback Start(AudioSource source, AudioClip clip, float delay)
    {
        var playback = new Playback(source, clip, delay, beganUnheard: Paused);
        lock (m_lock)
            m_playbacks.Add(playback);
        Started?.Invoke(clip);
        return playback;
    }

    /// <summary>Ends a frame. Only now does the speaker learn what it did, so a volume set just after Play is in time.</summary>
    internal void Advance(double seconds)
    {
        foreach (var playback in m_playbacks)
            playback.Advance(seconds, Paused);
        lock (m_lock)
            m_playbacks.RemoveAll(static playback => playback.CanBeDropped);
    }
}
