namespace Rezirov.Protocol;

/// <summary>One place where seeds can be caught.</summary>
public sealed class CatchPlace
{
    public int layer;

    /// <summary>1 the child's own tree, 2 a neighbour's tree, 3 the neighbour map.</summary>
    public int place;

    public int got;
    public int left;
}
