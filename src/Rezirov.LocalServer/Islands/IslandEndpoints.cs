namespace Rezirov.LocalServer.Islands;

/// <summary>The exploration islands: three word games and a chest on each. They cost no power and give no stars.</summary>
internal static class IslandEndpoints
{
    public const int LastIsland = 30;

    private const int ChestShut = 0;
    private const int ChestReady = 2;
    private const int ChestOpened = 3;

    public static Daily Enter(Call call)
    {
        var islands = call.Account.Islands;
        bool isNewIsland = islands.island == 0 || islands.gift == ChestOpened;
        if (isNewIsland)
            islands.island = Math.Min(islands.island + 1, LastIsland);

        // The game asks while it holds fewer games than an island has, and its screens are laid out for full islands only.
        if (isNewIsland || islands.question.Count < IslandGames.GamesPerIsland)
        {
            islands.question = IslandGames.Draw(call.Account, call.Tables, call.World.Dice);
            islands.level = 1;
            islands.gift = ChestShut;
        }

        return islands;
    }

    public static ExploreLevelEndReply EndLevel(Call call)
    {
        var islands = call.Account.Islands;
        Refuse.Unless(int.TryParse(call.Form.Payload<ExploreLevelEndPayload>().level, out var level), Refusal.BadPayload);
        Refuse.Unless(level >= 1 && level <= Math.Min(islands.level, islands.question.Count), Refusal.WrongState);
        if (level == islands.level && ++islands.level > islands.question.Count)
            islands.gift = ChestReady;
        return new ExploreLevelEndReply { ys = call.Player.ys, daily = islands, ft = call.View.Furniture };
    }

    public static ExploreGiftReply OpenChest(Call call)
    {
        var islands = call.Account.Islands;
        Refuse.Unless(islands.gift is ChestReady or ChestOpened, Refusal.WrongState);
        var won = islands.gift == ChestReady ? DrawPiece(call) : [];
        won.ForEach(id => call.Account.AddFurniture(id));
        islands.gift = ChestOpened;

        // The game asks for the next island's games only while it holds none.
        islands.question = [];
        return new ExploreGiftReply { daily = islands, ft = call.View.Furniture, ftId = won };
    }

    /// <summary>One of the pieces on sale that the child has fewest of.</summary>
    private static List<int> DrawPiece(Call call) =>
    [
        .. call.Tables.Furniture.Values
            .Where(HomeEndpoints.IsOnSale)
            .Select(piece => piece.id)
            .OrderBy(call.Account.FurnitureCount)
            .ThenBy(_ => call.World.Dice.Next())
            .Take(1),
    ];
}
