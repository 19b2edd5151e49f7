namespace Rezirov.Protocol;

/// <summary>A collected monster. Its index is the monster's id.</summary>
public sealed class Monster : DataBase
{
    /// <summary>The card parts held, a <see cref="MonsterPartState"/>.</summary>
    public int part;
}
