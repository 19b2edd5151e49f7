namespace Rezirov.Game.Core;

/// <summary>A statement about a picture.</summary>
public sealed class ConfigSayLibraryModel : SentenceItem
{
    public static List<ConfigSayLibraryModel> GetSayList(string[] ids) => RowsWithIds<ConfigSayLibraryModel>(ids);
}
