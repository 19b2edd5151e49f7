/*
 * Posts without a payload; the base class reads the reply and raises success.
 */
namespace Rezirov.Game.Server;

/// <summary>Fetches the neighbour map.</summary>
public sealed class GetNeighborRequest : QueryRequest<NeighborModel>
{
    public void Send() => PostRequest(ServerInfo.GetNeighborRequest);
}
