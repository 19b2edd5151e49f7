namespace Rezirov.Game.Shell;

/// <summary>Which tile of the lesson list the child's last tap on a temporary hint leads to.</summary>
public enum TempGuide
{
    None = 0,
    TLesson = 1,
    FristLesson = 2,
}
