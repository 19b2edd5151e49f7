namespace Rezirov.Game.Core;

/// <summary>A song of the karaoke games.</summary>
public sealed class ConfigSongLibraryModel
{
    public string id = "";

    /// <summary>The packaged resource that holds the timed lyrics.</summary>
    public string path = "";

    /// <summary>The key words, separated by "/".</summary>
    public string data = "";

    public static ConfigSongLibraryModel? GetModel(string id) =>
        ConfigManager.Rows<ConfigSongLibraryModel>().Find(row => row.id == id);

    public static List<string> GetWords(string id) => [.. GetModel(id)?.data.Split('/') ?? []];
}
