namespace Rezirov.Protocol;

/// <summary>The reply of "course/gift".</summary>
public sealed class LessonGiftReply
{
    public List<Course> cs = [];
    public List<Count> ft = [];
    public List<Monster> ms = [];

    /// <summary>The monster whose card grew; its part is 0 when none did.</summary>
    public Monster? msId;

    /// <summary>The furniture won.</summary>
    public List<int> ftId = [];

    public int sd;

    /// <summary>The new total.</summary>
    public int decorate;
}
