namespace Rezirov.ContentBuild.Course;

/// <summary>A statement, or a question with its answer.</summary>
public sealed class Sentence : CourseItem
{
    /// <summary>Null for a statement.</summary>
    public required string? Question { get; init; }

    /// <summary>The answer, or the statement itself.</summary>
    public required string Answer { get; init; }

    public required Word Word { get; init; }

    public bool IsNo => Answer.StartsWith("No,", StringComparison.Ordinal);

    /// <summary>The name of the answer's clip, by which a scene knows the sentence.</summary>
    public string AnswerSound => Id + (IsNo ? "_0" : "_1");

    public override Word Subject => Word;

    public override string Wording => Question == null ? Answer : $"{Question} {Answer}";
}
