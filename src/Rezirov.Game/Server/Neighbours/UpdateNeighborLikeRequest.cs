namespace Rezirov.Game.Server;

/// <summary>Likes a neighbour's tree, which leaves the player's record alone.</summary>
public sealed class UpdateNeighborLikeRequest : LikeRequest;
