namespace Rezirov.Engine.Audio;

/// <summary>One playing of a clip as the stage's clock sees it. It steers the <see cref="ClipStream"/> that is heard.</summary>
internal sealed class Playback(AudioSource source, AudioClip clip, double delay, bool beganUnheard)
{
    // The speaker runs a little behind the clock. So a clip that is stopped this near its end is heard out,
    // and every stream is kept for a while after the clock has done with it.
    private const double LastMoment = .04;
    private const double Afterlife = .5;

    private double m_delay = delay;
    private double m_timeOver;
    private bool m_isCut;

    public ClipStream Stream { get; } = new(clip);

    public double Time { get; private set; }
    public bool IsPaused { get; set; }
    public bool IsOver { get; private set; }
    public bool CanBeDropped => m_timeOver > Afterlife;

    public void Stop()
    {
        m_isCut |= !IsOver && (source.Loop || IsPaused || m_delay > 0 || Time == 0 || clip.Length - Time > LastMoment);
        IsOver = true;
    }

    public void Advance(double seconds, bool allPaused)
    {
        // What was asked for in the silence passes in silence; it would otherwise pile up and burst out afterwards.
        var passesUnheard = beganUnheard && !source.Loop;
        var runs = !IsPaused && (!allPaused || passesUnheard);
        Stream.Steer(runs && !passesUnheard && !m_isCut && m_delay <= 0, source.Volume, source.Pitch, source.Loop && !IsOver);

        if (IsOver)
            m_timeOver += seconds;
        else if (runs && m_delay > 0)
            m_delay -= seconds;
        else if (runs)
            Move(seconds * Math.Max(0, source.Pitch));
    }

    private void Move(double seconds)
    {
        Time += seconds;
        if (source.Loop && clip.Length > 0)
            Time %= clip.Length;
        else
            IsOver = Time >= clip.Length;
    }
}
