namespace Rezirov.ContentBuild.Course;

/// <summary>A statement, or a question with its answer.</summary>
public sealed class Sentence : CourseItem
{
    /// <summary>Null for a statement.</summary>
    public required string? Question { get; init; }

    /// <summary>The answer, or the statement itself.</summary>
    public required string Answer { get; init; }

    /// <summary>For a statement that is also heard in a false form, answered no: that form. Null for all others.</summary>
    public string? NoForm { get; init; }

    public required Word Word { get; init; }

    public bool IsNo => Answer.StartsWith("No,", StringComparison.Ordinal);

    /// <summary>The name of the answer's clip, by which a scene knows the sentence.</summary>
    public string AnswerSound => IsNo ? NoSound : Id + "_1";

    /// <summary>The clip of a no answer, or of a statement's false form.</summary>
    public string NoSound => Id + "_0";

    public override Word Subject => Word;

    public override string Wording => Question == null ? Answer : $"{Question} {Answer}";
}
