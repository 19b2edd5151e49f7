/*
 * Fills the account's tree and sky, adding to what the player already holds, so StoryCast passes a
 * fresh player. Furnish makes one room per monster, in table order, and FurnishRoom picks its
 * pieces. The taste shifts the choices, so characters differ yet get the same result from the same
 * tables. Own grants each piece before it is placed.
 */
namespace Rezirov.LocalServer.Neighbours;

/// <summary>Furnishes a story character's tree from whatever the tables hold. Each room keeps to one set.</summary>
internal sealed class StoryTree(Account account, GameTables tables, int taste)
{
    private const int Ceiling = 1;
    private const int Wall = 2;
    private const int FloorUp = 3;
    private const int FloorMiddle = 4;
    private const int FloorPaper = 5;
    private const int WallPaper = 6;

    /// <summary>Where pieces go, from the middle of their layer. The middle of the floor is left to the room's monster.</summary>
    private static readonly (int Type, float X)[] s_roomSpots =
    [
        (WallPaper, 0), (FloorPaper, 0), (Ceiling, -130), (Wall, 130), (FloorUp, -390), (FloorUp, 400), (FloorMiddle, -170),
    ];

    private static readonly Position[] s_skySpots = [new() { x = -420, y = 80 }, new() { x = 420, y = -60 }];

    private readonly List<IGrouping<int, FurnitureRow>> m_sets = [.. tables.Furniture.Values.GroupBy(piece => piece.series)];

    public void Furnish(int rooms)
    {
        foreach (var monster in tables.Monsters.Values.Take(rooms))
        {
            account.AddMonster(monster.id);
            account.Player.decorate += monster.decorate;
            // The count is read before the room is added, so it is the room's index from 0.
            account.Player.tree.Add(new Tree { levelId = monster.id, level = FurnishRoom(account.Player.tree.Count) });
        }

        // Taking no more spots than there are rows avoids repeats, and an empty table skips the
        // loop and its modulo by zero.
        foreach (var (index, spot) in s_skySpots.Take(tables.Flotage.Count).Index())
        {
            var id = tables.Flotage.GetAt((taste + index) % tables.Flotage.Count).Key;
            account.Player.fa.Add(Own(GiftType.Flotage, id, spot));
        }
    }

    private List<Level> FurnishRoom(int room)
    {
        if (m_sets.Count == 0)
            return [];

        // Neighbouring rooms take successive sets: with taste 2 and 4 sets, rooms 0, 1 and 2 use
        // sets 2, 3 and 0.
        var set = m_sets[(taste + room) % m_sets.Count].ToLookup(piece => piece.type, piece => piece.id);
        var mirror = (taste + room) % 2 == 0 ? 1 : -1;
        List<Level> pieces = [];
        foreach (var (index, (type, x)) in s_roomSpots.Index())
        {
            if (set[type].ToList() is not { Count: > 0 } choice)
                continue;

            // The division moves the choice on once the sets repeat: with 4 sets, rooms 0 and 4
            // share a set but start one piece apart. The index gives the two FloorUp spots
            // different pieces where there is a choice.
            var id = choice[(taste + room / m_sets.Count + index) % choice.Count];
            pieces.Add(Own(GiftType.Furniture, id, new Position { x = x * mirror }));
        }

        return pieces;
    }

    private Level Own(GiftType type, int id, Position spot)
    {
        Rewards.Grant(new MailGift { type = (int)type, id = id, count = 1 }, account, tables);
        return new Level { index = id, pos = spot };
    }
}
