namespace Rezirov.ContentBuild.Course;

/// <summary>The lists of a lesson, numbered as in content ids and in a game's data type.</summary>
public enum ItemKind
{
    Words = 1,
    Questions = 2,
    Statements = 3,
    Songs = 4,
}
