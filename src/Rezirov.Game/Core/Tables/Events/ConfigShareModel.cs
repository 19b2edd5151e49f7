namespace Rezirov.Game.Core;

/// <summary>A share card. Its title and link are format texts.</summary>
public sealed class ConfigShareModel
{
    /// <summary>The name of a <see cref="ShareKey"/>.</summary>
    public string key = "";

    public string title = "";
    public string des = "";
    public string img = "";
    public string url = "";
    public bool active;

    public static ConfigShareModel? GetModel(ShareKey key) =>
        ConfigManager.Rows<ConfigShareModel>().Find(row => row.key == key.ToString());
}
