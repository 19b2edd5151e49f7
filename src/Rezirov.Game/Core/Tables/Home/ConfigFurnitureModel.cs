namespace Rezirov.Game.Core;

/// <summary>A piece of furniture for the home tree.</summary>
public sealed class ConfigFurnitureModel
{
    /// <summary>A piece that asks for more stars than this is never unlocked, only given.</summary>
    public const int MaxUnlockStar = 999999;

    private const int AnimatedStar = 2000000;
    private const int FirstSpecialId = 1000;

    public int id;
    public string name = "";

    /// <summary>The number of a <see cref="FurnitureType"/>.</summary>
    public int type;

    public int series;
    public int variety;
    public int decorate;

    /// <summary>The price.</summary>
    public int seed;

    /// <summary>The yellow stars that unlock the piece; 1000000 for a gift, 2000000 for an animated gift.</summary>
    public int star;

    public bool IsSpecial => star > MaxUnlockStar;

    public bool IsAnimated => star == AnimatedStar;

    /// <summary>The name of its sprite or, if it is animated, of its template.</summary>
    public string PieceName => $"Furniture{id}";

    private static List<ConfigFurnitureModel> Rows => ConfigManager.Rows<ConfigFurnitureModel>();

    public static ConfigFurnitureModel? GetModel(int id) => Rows.Find(row => row.id == id);

    public static string? GetName(int id) => GetModel(id)?.name;

    public static int GetType(int id) => GetModel(id)?.type ?? 0;

    /// <summary>How many of the piece the player owns.</summary>
    public static int GetFurnCount(int id) => Player.Instance.Furniture.Find(owned => owned.index == id)?.count ?? 0;

    /// <summary>The gifts among the player's pieces, in the player's order.</summary>
    public static List<ConfigFurnitureModel> GetNewFrurnByStar() =>
    [
        .. Player.Instance.Furniture
            .Select(owned => GetModel(owned.index))
            .OfType<ConfigFurnitureModel>()
            .Where(row => row.IsSpecial),
    ];

    /// <summary>
    /// What the decoration editor offers: the owned pieces of higher levels, then every piece up to and including the
    /// next level to unlock. Leaves the shared table sorted by stars.
    /// </summary>
    public static List<ConfigFurnitureModel> GetFrurnByStar()
    {
        var rows = Rows;
        // Ties go by id, so that the editor's list does not reshuffle from one opening to the next.
        rows.Sort((x, y) => x.star == y.star ? x.id.CompareTo(y.id) : CompareByStar(x, y));

        var yellowStars = Player.Instance.YellowStar;
        var threshold = (rows.Find(row => row.star > yellowStars) ?? rows.LastOrDefault())?.star ?? 0;
        return
        [
            .. rows.Where(row => row.star > threshold && row.id < FirstSpecialId && GetFurnCount(row.id) > 0),
            .. rows.Where(row => row.star <= threshold),
        ];
    }

    public static int CompareByStar(ConfigFurnitureModel x, ConfigFurnitureModel y) => x.star.CompareTo(y.star);

    /// <summary>Moves the piece to the front of the shared table.</summary>
    public static void AdjustFurnitureList(int id)
    {
        var rows = Rows;
        foreach (var piece in rows.FindAll(row => row.id == id))
        {
            rows.Remove(piece);
            rows.Insert(0, piece);
        }
    }

    /// <summary>A copy of the whole table.</summary>
    public static List<ConfigFurnitureModel> test() => [.. Rows];
}
