namespace Rezirov.ContentBuild.Sounds;

/// <summary>One stroke of an instrument.</summary>
/// <param name="Pitches">In hertz. The note glides through them; with none it has the instrument's own pitch.</param>
/// <param name="Seconds">How long it is held; it may ring on after that.</param>
internal sealed record Note(float[] Pitches, float Seconds)
{
    public NoteShape Shape { get; init; } = NoteShape.Hold;

    /// <summary>Wavering of the pitch; the depth is in semitones.</summary>
    public Wobble Vibrato { get; init; }

    /// <summary>Wavering of the loudness; the depth is from 0 to 1.</summary>
    public Wobble Tremolo { get; init; }

    /// <summary>The vowels that a <see cref="Throat"/> moves through.</summary>
    public string Vowels { get; init; } = "a";

    /// <summary>Tells one burst of noise from another.</summary>
    public int Seed { get; init; }

    public float PitchAt(float time)
    {
        var (index, blend) = Locate(Pitches.Length, time);
        var pitch = blend == 0 ? Pitches[index] : Pitches[index] * MathF.Pow(Pitches[index + 1] / Pitches[index], blend);
        return Vibrato.Depth == 0 ? pitch : pitch * MathF.Pow(2, Vibrato.At(time) / 12);
    }

    public float LoudnessAt(float time)
    {
        var progress = Math.Min(time / Seconds, 1);
        var shape = Shape switch
        {
            NoteShape.Fade => (1 - progress) * (1 - progress),
            NoteShape.Swell => progress * progress,
            NoteShape.Arch => MathF.Sin(progress * MathF.PI),
            _ => 1,
        };
        return shape * (1 - (Tremolo.Depth - Tremolo.At(time)) / 2);
    }

    /// <summary>Between which two of <paramref name="count"/> evenly spread stops the note is at a time.</summary>
    public (int Index, float Blend) Locate(int count, float time)
    {
        var place = Math.Min(time / Seconds, 1) * (count - 1);
        return ((int)place, place - (int)place);
    }
}
