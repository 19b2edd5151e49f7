namespace Rezirov.Protocol;

/// <summary>The payload of "course/balance".</summary>
public sealed class LessonLevelEndPayload
{
    public string lessonId = "";
    public string levelId = "";

    /// <summary>The stars won.</summary>
    public int ys;

    public LevelResult? data;
}
