using System.Text.RegularExpressions;
using Rezirov.ContentBuild.Sounds;

namespace Rezirov.ContentBuild.Course;

/// <summary>
/// A song of a lesson, written as a tune whose bars carry the words ("C | C5 E5 G5 - | Touch your ^head^ -"). Each pass of a
/// section is a screen of lyrics and each bar with words a row; a key word stands between two "^".
/// </summary>
public sealed partial class Song : CourseItem
{
    /// <summary>The name of its score, by which levels choose it.</summary>
    public required string Name { get; init; }

    /// <summary>Its key words, in the order in which they are first sung.</summary>
    public List<Word> KeyWords { get; } = [];

    public required SourceFile Score { get; init; }

    internal List<List<List<SungWord>>> Lyrics { get; private init; } = [];

    public override Word Subject => KeyWords[0];

    public override string Wording => Name;

    /// <summary>Every key word sung can win a star.</summary>
    public override int Chances => SungWords.Count(word => KeyPart().IsMatch(word.Text));

    private IEnumerable<SungWord> SungWords => Lyrics.SelectMany(screen => screen).SelectMany(row => row);

    internal static Song Read(string id, string name, SourceFile score)
    {
        var tune = new TuneScore();
        SoundPlanner.Read(tune, SoundStep.ScoreLines(score));
        var lyrics = tune.Lyrics();
        if (lyrics.Count == 0)
            throw score.Start.Error("The song has no words. Write them after the melody: \"C | C5 E5 | Hello, ^mom^!\".");

        // Until its key words are known the song stands for nothing, and no one asks for its picture.
        return new Song { Id = id, Name = name, Picture = "", Origin = score.Start, Score = score, Lyrics = lyrics };
    }

    /// <summary>The distinct key words, in lower case as the game compares them.</summary>
    public IEnumerable<string> KeyTexts() => SungWords
        .SelectMany(word => KeyPart().Matches(word.Text).Select(match => match.Groups[1].Value.ToLowerInvariant()))
        .Distinct();

    [GeneratedRegex(@"\^([^\^]+)\^")]
    private static partial Regex KeyPart();
}
