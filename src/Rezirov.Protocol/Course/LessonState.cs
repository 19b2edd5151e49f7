namespace Rezirov.Protocol;

/// <summary>How far a lesson has come.</summary>
public enum LessonState
{
    Lock = 0,
    Open = 1,

    /// <summary>Finished; its gift waits.</summary>
    GetGift = 2,
    GotGift = 3,
}
