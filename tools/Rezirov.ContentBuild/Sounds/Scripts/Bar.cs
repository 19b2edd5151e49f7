namespace Rezirov.ContentBuild.Sounds;

/// <summary>One bar of a tune: its chords, which share it evenly, its melody, and in a song the words sung to it.</summary>
internal sealed record Bar(Chord[] Chords, (Stroke Stroke, int Key)[] Melody, List<Stroke> Words)
{
    public static Bar Parse(string chords, string melody, string? words = null) => new(
        [.. Statement.Split(chords).DefaultIfEmpty("").Select(Chord.Parse)],
        [.. Stroke.ParseBar(melody).SelectMany(stroke => stroke.Text.Split('+').Select(name => (stroke, ParseKey(name))))],
        words is null ? [] : Stroke.ParseBar(words));

    /// <summary>The highest note that sounds at that share of the bar, if any.</summary>
    public int? KeyAt(float share) => Melody
        .Where(note => note.Stroke.Start <= share + .001f && share < note.Stroke.Start + note.Stroke.Length)
        .Select(note => (int?)note.Key).Max();

    public Chord ChordAt(Stroke stroke) => Chords[(int)(stroke.Start * Chords.Length + .001f)];

    private static int ParseKey(string name) =>
        Pitch.ParseKey(name) ?? throw new FormatException($"\"{name}\" is no note. Write C5, F#4 or Bb5.");
}
