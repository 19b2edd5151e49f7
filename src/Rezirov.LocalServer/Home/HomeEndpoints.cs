namespace Rezirov.LocalServer.Home;

/// <summary>Buying furniture, and keeping the layout of the home tree.</summary>
internal static class HomeEndpoints
{
    /// <summary>A piece that asks for more stars than this is only ever given.</summary>
    private const int MostStarsAsked = 999_999;

    public static bool IsOnSale(FurnitureRow piece) => piece.star <= MostStarsAsked;

    public static List<Tree> Rooms(Call call) => call.View.Rooms;

    public static BuyFurnitureReply BuyFurniture(Call call)
    {
        var piece = call.Tables.Furniture.GetValueOrDefault(call.Form.Number(0, int.MaxValue));
        Refuse.Unless(piece is not null && IsOnSale(piece), Refusal.BadPayload);
        var isUnlocked = call.Player.ys >= piece.star || call.Account.FurnitureCount(piece.id) > 0;
        Refuse.Unless(isUnlocked && call.Player.seed >= piece.seed, Refusal.WrongState);

        call.Player.seed -= piece.seed;
        Rewards.Grant(new MailGift { type = (int)GiftType.Furniture, id = piece.id, count = 1 }, call.Account, call.Tables);
        return new BuyFurnitureReply { ft = call.View.Furniture, decorate = call.Player.decorate };
    }

    /// <summary>The child cannot leave the tree until this succeeds, so what is not theirs is dropped, not refused.</summary>
    public static TreeLayout SaveLayout(Call call)
    {
        var layout = call.Form.Payload<TreeLayout>();
        var furniture = new Stock(call.Account.FurnitureCount);
        call.Player.tree =
        [
            .. layout.t
                .Where(room => call.Player.ms.Exists(monster => monster.index == room.levelId))
                .DistinctBy(room => room.levelId)
                .Select(room => new Tree { levelId = room.levelId, level = room.level.FindAll(furniture.Take) }),
        ];
        if (layout.f is not null)
            call.Player.fa = layout.f.FindAll(new Stock(call.Account.FlotageCount).Take);
        return new TreeLayout { t = call.View.Rooms, f = call.View.Sky };
    }

    /// <summary>Hands out each owned piece once.</summary>
    private sealed class Stock(Func<int, int> owned)
    {
        private readonly Dictionary<int, int> m_placed = [];

        public bool Take(Level piece)
        {
            var placed = m_placed.GetValueOrDefault(piece.index);
            if (placed >= owned(piece.index) || !float.IsFinite(piece.pos.x + piece.pos.y + piece.pos.z))
                return false;

            m_placed[piece.index] = placed + 1;
            return true;
        }
    }
}
