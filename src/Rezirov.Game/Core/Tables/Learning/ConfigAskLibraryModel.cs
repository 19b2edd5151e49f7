namespace Rezirov.Game.Core;

/// <summary>A question with its answer. The question's sound is named by its id.</summary>
public sealed class ConfigAskLibraryModel : SentenceItem
{
    public string ask = "";

    public static List<ConfigAskLibraryModel> GetAskList(string[] ids) => RowsWithIds<ConfigAskLibraryModel>(ids);
}
