namespace Rezirov.Protocol;

/// <summary>One visit to the player's home tree.</summary>
public sealed class VisitorRecord : RankItem
{
    /// <summary>-1 for a plain visit, 1 for a like, 2 for a catch.</summary>
    public int behavior;

    public int sex;
    public long date;
}
