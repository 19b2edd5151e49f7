namespace Rezirov.Game.Core;

/// <summary>A mini-game. Its id is its screen's number.</summary>
public sealed class ConfigGameLibraryModel
{
    public int id;
    public string gameName = "";
    public string teachType = "";

    /// <summary>The <see cref="DataType"/> numbers it takes, joined in step with the groups of a level's data.</summary>
    public string dataType = "";

    /// <summary>Games of one type share one first-play guide.</summary>
    public int gameType;

    public int common;
    public string ability = "";

    public static ConfigGameLibraryModel? GetModel(int id) =>
        ConfigManager.Rows<ConfigGameLibraryModel>().Find(row => row.id == id);
}
