namespace Rezirov.Protocol;

/// <summary>The reply of "course/balance".</summary>
public sealed class LessonLevelEndReply
{
    public List<Course> cs = [];

    /// <summary>The new total of yellow stars.</summary>
    public int ys;

    public List<Count> ft = [];

    /// <summary>The furniture that this result won.</summary>
    public List<int> ftId = [];

    /// <summary>The seeds that this result won.</summary>
    public int sd;

    /// <summary>The new total of seeds.</summary>
    public int seed;

    /// <summary>The grade: 1 perfect, 2 great, 3 good.</summary>
    public int level;
}
