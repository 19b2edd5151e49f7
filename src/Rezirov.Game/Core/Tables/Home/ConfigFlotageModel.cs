namespace Rezirov.Game.Core;

/// <summary>A floating decoration of the home tree's sky. Its id is below 101, apart from the furniture's.</summary>
public sealed class ConfigFlotageModel
{
    public int id;
    public string name = "";
    public int decorate;

    /// <summary>The name of its template.</summary>
    public string PieceName => $"Flotage{id}";

    public static ConfigFlotageModel? GetModel(int id) => ConfigManager.Rows<ConfigFlotageModel>().Find(row => row.id == id);

    /// <summary>The kinds that the player owns, each once.</summary>
    public static List<ConfigFlotageModel> GetFlotage() =>
        [.. Owned().Select(owned => GetModel(owned.Id)).OfType<ConfigFlotageModel>().Distinct()];

    public static int GetFlotageCount(int id) => Owned().Where(owned => owned.Id == id).Sum(owned => owned.Count);

    private static IEnumerable<(int Id, int Count)> Owned()
    {
        foreach (var gift in Player.Instance.Gift)
        {
            if (gift.type == (int)GiftType.Flotage && int.TryParse(gift.id, out var id))
                yield return (id, gift.count);
        }
    }
}
