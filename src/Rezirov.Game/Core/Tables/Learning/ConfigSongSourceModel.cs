/*
 * Finds the picture name for a song's key word in the table and loads that picture.
 */
namespace Rezirov.Game.Core;

/// <summary>The picture of a song's key word.</summary>
public sealed class ConfigSongSourceModel
{
    public string word = "";
    public string sprite = "";

    /// <summary>
    /// The match is exact, case included; without a row nothing is loaded.
    /// </summary>
    public static Sprite? GetSprite(string word) =>
        ConfigManager.Rows<ConfigSongSourceModel>().Find(row => row.word == word) is { } source
            ? LoadAssetBundleManager.LoadPicture(source.sprite)
            : null;
}
