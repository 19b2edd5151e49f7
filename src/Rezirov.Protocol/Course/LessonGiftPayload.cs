namespace Rezirov.Protocol;

/// <summary>The payload of "course/gift".</summary>
public sealed class LessonGiftPayload
{
    public string lessonId = "";
}
