namespace Rezirov.Game.Core;

/// <summary>The record of a lesson's level.</summary>
public sealed class LessonLevelData : LevelData
{
    public string lessonId = "";
}
