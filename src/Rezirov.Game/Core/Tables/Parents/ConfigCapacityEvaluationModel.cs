namespace Rezirov.Game.Core;

/// <summary>
/// A sentence of advice in the study report. Of one type's rows the lowest is for a weak result, the next for a good
/// one.
/// </summary>
public sealed class ConfigCapacityEvaluationModel
{
    public int AbilityID;

    /// <summary>The ability or skill, as the report names it.</summary>
    public string Type = "";

    public float Value;
    public string Suggest = "";

    public static List<ConfigCapacityEvaluationModel> GetSuggestConfigDate(string typeName) =>
        ConfigManager.Rows<ConfigCapacityEvaluationModel>().FindAll(row => row.Type == typeName);

    public static string GetBadSuggest(string TypeName, float fValue) => SuggestionAt(TypeName, 0);

    public static string GetGoodSuggest(string TypeName, float fValue) => SuggestionAt(TypeName, 1);

    private static string SuggestionAt(string typeName, int rank) =>
        GetSuggestConfigDate(typeName).OrderBy(row => row.Value).ElementAtOrDefault(rank)?.Suggest ?? "";
}
