namespace Rezirov.ContentBuild.Sounds;

/// <summary>One bar of a tune: its chords, which share it evenly, and its melody.</summary>
internal sealed record Bar(Chord[] Chords, (Stroke Stroke, int Key)[] Melody)
{
    public static Bar Parse(string chords, string melody) => new(
        [.. Statement.Split(chords).DefaultIfEmpty("").Select(Chord.Parse)],
        [.. Stroke.ParseBar(melody).SelectMany(stroke => stroke.Text.Split('+').Select(name => (stroke, ParseKey(name))))]);

    public Chord ChordAt(Stroke stroke) => Chords[(int)(stroke.Start * Chords.Length + .001f)];

    private static int ParseKey(string name) =>
        Pitch.ParseKey(name) ?? throw new FormatException($"\"{name}\" is no note. Write C5, F#4 or Bb5.");
}
