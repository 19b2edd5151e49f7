namespace Rezirov.LocalServer.Home;

/// <summary>The seeds that can be caught each day: on the child's own tree, on neighbours' trees and on the map.</summary>
internal static class Catching
{
    private const int OwnTree = 1;
    private const int NeighboursTree = 2;
    private const int Map = 3;
    private const int UsualCatches = 3;
    private const int UsualMostSeeds = 3;

    /// <summary>The own tree has nine places for bubbles, and a bubble shows one digit.</summary>
    private const int MostShown = 9;

    public static void Restock(Account account, GameTables tables) => account.Player.catchModel = new CatchModel
    {
        place = [.. new[] { OwnTree, NeighboursTree, Map }.Select(place => new CatchPlace
        {
            place = place,
            left = Math.Min(RowOf(place, tables).num, MostShown),
        })],
    };

    public static CatchReply Catch(Call call)
    {
        var attempt = call.Form.Payload<CatchPayload>();
        var catches = call.Account.Catches;
        var place = catches.place.Find(entry => entry.place == attempt.place) ?? throw new RefusedException(Refusal.BadPayload);
        if (attempt.place == NeighboursTree)
            CatchAtNeighbour(call, call.Named(attempt.id));

        Refuse.Unless(place.left > 0, attempt.place switch
        {
            OwnTree => Refusal.OwnTreeEmpty,
            NeighboursTree => Refusal.NeighbourQuotaUsed,
            _ => Refusal.MapEmpty,
        });
        var seeds = 1 + call.World.Dice.Next(Math.Clamp(RowOf(attempt.place, call.Tables).giftNum, 1, MostShown));
        place.left--;
        place.got++;
        call.Player.seed += seeds;
        return new CatchReply { giftType = (int)GiftType.Seed, num = seeds, catchmodel = catches };
    }

    private static void CatchAtNeighbour(Call call, Account neighbour)
    {
        // The critters live in the rooms, so a tree without one has none.
        Refuse.Unless(neighbour.CompleteMonsters > 0, Refusal.WrongState);
        var caught = call.Account.Catches.catched;
        Refuse.Unless(!caught.Contains(neighbour.Id), Refusal.AlreadyCaughtHere);
        caught.Add(neighbour.Id);
        call.Store.Visits.Record(neighbour, call.Account, VisitStore.Caught, call.Now.Seconds);
    }

    private static HarvestRow RowOf(int place, GameTables tables) =>
        tables.Harvest.Find(row => row.place == place) ?? new HarvestRow(place, UsualCatches, UsualMostSeeds);
}
