namespace Rezirov.Game.Core;

/// <summary>One magic book of a badge. A badge is all the rows of one id, and each book held is one of its stars.</summary>
public sealed class ConfigBadgeModel : Unit
{
    public int id;

    /// <summary>The badge's icon.</summary>
    public string name = "";

    private static List<ConfigBadgeModel> Rows => ConfigManager.Rows<ConfigBadgeModel>();

    public static List<int> GetBadgeItems() => [.. Rows.Select(row => row.id).Distinct()];

    public static List<Unit> GetMagicBooks(int id) => [.. Rows.Where(row => row.id == id)];

    public static int GetMaxStar(int id) => GetMagicBooks(id).Count;

    public static int GeCurStar(int id) => GetMagicBooks(id).Sum(TimesHeld);

    public static bool IsHad(Unit book) => TimesHeld(book) > 0;

    public static string GetIcon(int id) => Rows.Find(row => row.id == id)?.name ?? "";

    private static int TimesHeld(Unit book) =>
        Player.Instance.MagicBook.Count(held => held.book == book.book && held.unit == book.unit);
}
