namespace Rezirov.Game.Server;

/// <summary>Sends the versions of the tables in effect and receives every table that the server holds newer.</summary>
public sealed class ConfigCompareRequest : QueryRequest<List<ConfigCacheModel>>
{
    public void Send(List<ConfigModel> configList) => PostAnonymously(ServerInfo.ConfigCompareRequest, Json.Write(configList));
}
