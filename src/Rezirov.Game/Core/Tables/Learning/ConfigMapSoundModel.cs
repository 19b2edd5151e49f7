namespace Rezirov.Game.Core;

/// <summary>The sound that a content id borrows in place of its own.</summary>
public sealed class ConfigMapSoundModel
{
    public string id = "";
    public string sound = "";

    public static ConfigMapSoundModel? GetModel(string id) => ConfigManager.Rows<ConfigMapSoundModel>().Find(row => row.id == id);

    public static string GetSound(string id) => GetModel(id)?.sound ?? id;
}
