using Rezirov.Engine.Audio;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>What tunes and effects have in common. Mistakes in either are reported as <see cref="FormatException"/>.</summary>
internal abstract class SoundScript(float loudness, float reverb)
{
    private const float SilenceDecibels = -50;

    private float m_level;
    private float m_reverb = reverb;

    /// <summary>The length of one pass, for a sound that loops.</summary>
    protected abstract double? LoopSeconds { get; }

    /// <summary>Whether the silence before the first sound stays, as a song's must.</summary>
    protected virtual bool KeepsItsStart => false;

    public void Add(string line)
    {
        var statement = new Statement(line);
        if (statement.Verb == "level")
            m_level = Statement.ToNumber(statement.Argument, -30, 6);
        else if (statement.Verb == "reverb")
            m_reverb = Statement.ToNumber(statement.Argument, 0, 1);
        else
            Add(statement, line);
    }

    public Waveform Render() => Master(Play().Render(m_reverb, LoopSeconds));

    /// <summary>Finishes this sound, or a recording that takes its place.</summary>
    public Waveform Master(Waveform sound) =>
        Mastering.Level(
            LoopSeconds is null && !KeepsItsStart ? Mastering.Trim(sound, SilenceDecibels) : sound, loudness + m_level);

    protected abstract void Add(Statement statement, string line);

    protected abstract Mixdown Play();
}
