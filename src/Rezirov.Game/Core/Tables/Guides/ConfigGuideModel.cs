namespace Rezirov.Game.Core;

/// <summary>A step of the data-driven guide.</summary>
public sealed class ConfigGuideModel
{
    public int id;

    /// <summary>The window template that the step belongs to.</summary>
    public string prefabName = "";

    /// <summary>The path of the child to point at.</summary>
    public string targetPath = "";

    /// <summary>The path of the child where a drag ends; empty for none.</summary>
    public string endPos = "";

    public int nextId;
    public int preId;
    public int saveMode;
    public string introduce = "";

    public static ConfigGuideModel? GetGuideById(int id) => ConfigManager.Rows<ConfigGuideModel>().Find(row => row.id == id);
}
