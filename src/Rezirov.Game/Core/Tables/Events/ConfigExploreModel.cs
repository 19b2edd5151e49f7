namespace Rezirov.Game.Core;

/// <summary>An exploration island and the unit that it revises.</summary>
public sealed class ConfigExploreModel : Unit
{
    public int islandId;
    public int corsair;

    public static Unit? GetUnit(int islandId) =>
        ConfigManager.Rows<ConfigExploreModel>().Find(row => row.islandId == islandId) is { } island
            ? new Unit { book = island.book, unit = island.unit }
            : null;
}
