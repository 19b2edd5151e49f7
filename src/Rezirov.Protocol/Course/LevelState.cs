namespace Rezirov.Protocol;

/// <summary>How far a level has come.</summary>
public enum LevelState
{
    Lock = 0,
    Open = 1,
    Finish = 2,
}
