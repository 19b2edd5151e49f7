namespace Rezirov.Protocol;

/// <summary>The progress of one lesson. Its status is a <see cref="LessonState"/>.</summary>
public sealed class Course : Status2
{
    public List<Check> check = [];
}
