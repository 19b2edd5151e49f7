namespace Rezirov.ContentBuild.Course;

/// <summary>A word or a sentence: what a level is played with.</summary>
public abstract class CourseItem
{
    /// <summary>The lesson's id, the kind and the place in the lesson's list: "0_1_1_1_3".</summary>
    public required string Id { get; init; }

    /// <summary>"stock:pig", or the path of a drawing.</summary>
    public required string Picture { get; init; }

    public required SourceLocation Origin { get; init; }

    /// <summary>The word that the item teaches.</summary>
    public abstract Word Subject { get; }

    /// <summary>The item as the teacher wrote it, without marks.</summary>
    public abstract string Wording { get; }

    /// <summary>How many stars a level can win with it at most, each star at the usual rate of its game.</summary>
    public virtual int Chances => 1;
}
