namespace Rezirov.Protocol;

/// <summary>The reply of "user/buy".</summary>
public sealed class BuyLessonReply
{
    public List<Course> cs = [];
    public Key? key;
}
