namespace Rezirov.Game.Core;

/// <summary>A step of the data-driven guide.</summary>
public sealed class ConfigGuideModel
{
    private static readonly RunLocal<List<ConfigGuideModel>> s_returnList = new(() => []);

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

    /// <summary>A window's steps that are not yet recorded as done. The next call overwrites the list.</summary>
    public static List<ConfigGuideModel> GetUndoneSteps(string windowName)
    {
        var template = windowName.Replace("(Clone)", "");
        var returnList = s_returnList.Value;
        returnList.Clear();
        returnList.AddRange(ConfigManager.Rows<ConfigGuideModel>()
            .Where(row => row.prefabName == template && !SaveStateManager.Instance.GetStateExist(StateType.NewbieGuide, row.id)));
        return returnList;
    }
}
