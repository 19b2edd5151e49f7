namespace Rezirov.Game.Events;

/// <summary>How the islands' screens read the player's daily record, which only the server's replies change.</summary>
public static class IslandProgress
{
    public const int ChestReady = 2;
    public const int ChestOpened = 3;
    public const int BoatOut = 1;

    /// <summary>The record, or that of a child who has reached no island yet.</summary>
    public static Daily Daily => Player.Instance.Daily ?? new Daily { level = 1 };

    /// <summary>
    /// The island reached stays current until its chest is opened, and then the next one is; with none reached, the first is.
    /// </summary>
    public static bool IsCurrent(Daily daily, int island) =>
        (daily.gift != ChestOpened && daily.island == island)
        || ((daily.island == 0 || daily.gift == ChestOpened) && daily.island + 1 == island);
}
