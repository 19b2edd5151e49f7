/*
 * Posts a list of table names as JSON, through the anonymous route.
 */
namespace Rezirov.Game.Server;

/// <summary>Fetches tables by name.</summary>
public sealed class UpdateConfigRequest : QueryRequest<List<ConfigCacheModel>>
{
    public void Send(List<string> diff) => PostAnonymously(ServerInfo.UpdateConfigRequest, Json.Write(diff));
}
