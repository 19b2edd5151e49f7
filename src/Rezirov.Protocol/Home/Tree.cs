namespace Rezirov.Protocol;

/// <summary>One room of the home tree.</summary>
public sealed class Tree
{
    /// <summary>The id of the monster who lives in it.</summary>
    public int levelId;

    /// <summary>Its furniture, in drawing order.</summary>
    public List<Level> level = [];
}
