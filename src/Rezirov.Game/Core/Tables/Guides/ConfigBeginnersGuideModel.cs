namespace Rezirov.Game.Core;

/// <summary>A step of the beginner's guide.</summary>
public sealed class ConfigBeginnersGuideModel
{
    public int id;
    public string description = "";
    public int step;
    public int saveMode;
    public string codEnum = "";
    public int nextid;
    public int backid;

    /// <summary>What the guide says; empty for nothing.</summary>
    public string introduce = "";

    public static ConfigBeginnersGuideModel? GetBeginnersGuideById(int id) =>
        ConfigManager.Rows<ConfigBeginnersGuideModel>().Find(row => row.id == id);
}
