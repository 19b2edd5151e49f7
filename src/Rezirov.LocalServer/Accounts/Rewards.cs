namespace Rezirov.LocalServer.Accounts;

/// <summary>Hands over the gifts that mails, the seven days and lessons name.</summary>
internal static class Rewards
{
    /// <summary>Whether the gift is of a kind that can be given, and names an item that the game can draw.</summary>
    public static bool Exists(MailGift gift, GameTables tables) => (GiftType)gift.type switch
    {
        GiftType.Furniture => tables.Furniture.ContainsKey(gift.id),
        GiftType.Flotage => tables.Flotage.ContainsKey(gift.id),
        GiftType.Seed or GiftType.Key => true,
        _ => false,
    };

    /// <summary>Grants a gift that <see cref="Exists"/>, with the decoration value that it brings.</summary>
    public static void Grant(MailGift gift, Account account, GameTables tables)
    {
        switch ((GiftType)gift.type)
        {
            case GiftType.Furniture:
                account.AddFurniture(gift.id, gift.count);
                account.Player.decorate += tables.Furniture[gift.id].decorate * gift.count;
                break;
            case GiftType.Flotage:
                account.AddFlotage(gift.id, gift.count);
                account.Player.decorate += tables.Flotage[gift.id].decorate * gift.count;
                break;
            case GiftType.Seed:
                account.Player.seed += gift.count;
                break;
            case GiftType.Key:
                account.AddKeys(gift.count);
                break;
        }
    }
}
