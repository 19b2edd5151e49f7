namespace Rezirov.ContentBuild.Sounds;

/// <summary>Turns notes into samples. Every note rises and dies away smoothly, so none can click.</summary>
internal abstract class Instrument
{
    public const int SampleRate = 44100;

    public float Attack { get; init; } = .004f;

    /// <summary>How long a note takes to die away after it is let go.</summary>
    public float Release { get; init; } = .02f;

    /// <summary>The pitches of a note that names none: a drum's.</summary>
    public float[] OwnPitches { get; init; } = [440];

    /// <summary>Whether notes die away by themselves, as a struck or plucked one does.</summary>
    public abstract bool IsStruck { get; }

    public float[] Play(Note note)
    {
        if (note.Pitches.Length == 0)
            note = note with { Pitches = OwnPitches };

        var samples = new float[(int)((note.Seconds + Release) * SampleRate)];
        Sound(note, samples);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = TimeOf(i);
            samples[i] *= Ease(time / Attack) * Ease(1 - (time - note.Seconds) / Release) * note.LoudnessAt(time);
        }

        return samples;
    }

    /// <summary>Writes the bare tone.</summary>
    protected abstract void Sound(Note note, float[] samples);

    protected static float TimeOf(int sample) => (float)sample / SampleRate;

    private static float Ease(float x) => x >= 1 ? 1 : x <= 0 ? 0 : x * x * (3 - 2 * x);
}
