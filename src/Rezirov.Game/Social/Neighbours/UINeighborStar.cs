namespace Rezirov.Game.Social;

/// <summary>A bobbing decoration of the neighbour map, which always rises first.</summary>
public sealed class UINeighborStar : BobbingDecoration
{
    protected override bool DrawsDown() => false;
}
