namespace Rezirov.Protocol;

/// <summary>A whole table, as the server sends it and the device caches it.</summary>
public sealed class ConfigCacheModel : ConfigModel
{
    /// <summary>The rows, as a JSON array.</summary>
    public string content = "";
}
