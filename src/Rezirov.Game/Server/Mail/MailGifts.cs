/*
 * Adds claimed mail gifts to the player's record, and merges them into a shorter list for the
 * success event. GiveTo changes the record in place, so calling it twice for one reply would count
 * the gifts twice. Merge builds new entries and touches neither the gifts nor the record. Both
 * pass over gift types other than furniture, flotage, seeds and keys.
 */
namespace Rezirov.Game.Server;

/// <summary>What claiming mail does to the player's record. Its replies carry amounts gained, not totals.</summary>
internal static class MailGifts
{
    public static void GiveTo(Player player, List<MailGift> gifts, int decorate)
    {
        player.Decorate += decorate;
        foreach (var gift in gifts)
        {
            switch ((GiftType)gift.type)
            {
                case GiftType.Furniture:
                    AddFurniture(player.Furniture, gift);
                    break;
                case GiftType.Seed:
                    player.Seed += gift.count;
                    break;
                case GiftType.Flotage:
                    AddFlotage(player.Gift, gift);
                    break;
                case GiftType.Key:
                    player.Key.count += gift.count;
                    break;
            }
        }
    }

    /// <summary>One entry per piece, one for all seeds and one for all keys; gifts that change nothing are left out.</summary>
    public static List<MailGift> Merge(List<MailGift> gifts) =>
    [
        .. gifts
            .Where(gift => (GiftType)gift.type is GiftType.Furniture or GiftType.Flotage or GiftType.Seed or GiftType.Key)
            .GroupBy(gift => (gift.type, id: (GiftType)gift.type is GiftType.Seed or GiftType.Key ? 0 : gift.id))
            .Select(same => new MailGift { type = same.Key.type, id = same.First().id, count = same.Sum(gift => gift.count) }),
    ];

    /// <summary>
    /// Adds to the entry with this index, or puts a new one in front when there is none: owning 2
    /// of index 7, a gift of 3 leaves 5.
    /// </summary>
    private static void AddFurniture(List<Count> furniture, MailGift gift)
    {
        var owned = furniture.FindAll(piece => piece.index == gift.id);
        owned.ForEach(piece => piece.count += gift.count);
        if (owned.Count == 0)
            furniture.Insert(0, new Count { index = gift.id, count = gift.count });
    }

    private static void AddFlotage(List<Gift> items, MailGift gift)
    {
        // Items keep their id as text and gifts as a number, so it is converted before the
        // comparison.
        var id = gift.id.ToString();
        var owned = items.FindAll(item => item.type == gift.type && item.id == id);
        owned.ForEach(item => item.count += gift.count);
        if (owned.Count == 0)
            items.Insert(0, new Gift { id = id, type = gift.type, count = gift.count });
    }
}
