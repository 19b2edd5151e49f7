namespace Rezirov.Game.Core;

/// <summary>The word that stands for a question or a statement.</summary>
public sealed class ConfigMapWordModel
{
    public string id = "";

    /// <summary>The word's id.</summary>
    public string word = "";

    public static ConfigMapWordModel? GetModel(string id) => ConfigManager.Rows<ConfigMapWordModel>().Find(row => row.id == id);

    public static ConfigWordLibraryModel? GetWordModel(string id) =>
        GetModel(id) is { } map ? ConfigWordLibraryModel.GetWordModel(map.word) : null;
}
