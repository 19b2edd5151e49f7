namespace Rezirov.Protocol;

/// <summary>How much of a monster's card has been won.</summary>
public enum MonsterPartState
{
    First = 1,
    Second = 2,
    Full = 3,
}
