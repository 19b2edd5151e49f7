namespace Rezirov.Engine.Audio;

/// <summary>Plays one clip at a time. Its state follows the stage's clock, with a speaker or without one.</summary>
public sealed class AudioSource : Component
{
    private AudioClip? m_clip;
    private Playback? m_playback;

    /// <summary>Setting it stops what is playing.</summary>
    public AudioClip? Clip
    {
        get => m_clip;
        set
        {
            Stop();
            m_clip = value;
        }
    }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing: 2 is an octave higher and over in half the time.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>True from <see cref="Play"/> on, its delay included, until the clip ends, is stopped or is paused here.</summary>
    public bool IsPlaying => m_playback is { IsOver: false, IsPaused: false };

    /// <summary>How many seconds into the clip it is.</summary>
    public float Time => m_playback is { IsOver: false } playback ? (float)playback.Time : 0;

    /// <summary>Starts the clip from its beginning. Without a clip, or while switched off, it stays silent.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (m_clip is not null && IsRunning)
            m_playback = Stage.Audio.Start(this, m_clip, delay);
    }

    public void Stop()
    {
        m_playback?.Stop();
        m_playback = null;
    }

    public void Pause() => m_playback?.IsPaused = true;

    /// <summary>Goes on after <see cref="Pause"/>; otherwise it changes nothing.</summary>
    public void Resume() => m_playback?.IsPaused = false;

    protected override void OnDisable() => Stop();
}
