namespace Rezirov.ContentBuild.Course;

public sealed class Word : CourseItem
{
    public required string Text { get; init; }

    /// <summary>Its place in its lesson, from 1.</summary>
    public required int Number { get; init; }

    /// <summary>How templates and drawings write it: "teddy-bear".</summary>
    public string Key => Text.Replace(' ', '-');

    public override Word Subject => this;

    public override string Wording => Text;
}
