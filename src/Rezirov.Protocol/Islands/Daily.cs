namespace Rezirov.Protocol;

/// <summary>The state of the exploration islands.</summary>
public sealed class Daily
{
    public int island;
    public int level;

    /// <summary>2 when the island's chest can be opened, 3 when it has been.</summary>
    public int gift;

    /// <summary>1 while the pirate boat blocks the islands.</summary>
    public int boat;

    /// <summary>The games of the current island.</summary>
    public List<GameLevel> question = [];
}
