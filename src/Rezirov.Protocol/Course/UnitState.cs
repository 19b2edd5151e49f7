namespace Rezirov.Protocol;

/// <summary>Whether a unit can be entered.</summary>
public enum UnitState
{
    Lock = 0,
    Open = 1,
}
