/*
 * Builds an account in memory, brings it up to date with the tables and the day, and registers it
 * with the store. Identity, name and token are left to the caller, which sets them before the
 * transaction saves.
 */
namespace Rezirov.LocalServer.Accounts;

/// <summary>What a child starts with.</summary>
internal static class NewAccount
{
    /// <summary>
    /// Added to the next row number, so an empty table gives 100001.
    /// </summary>
    private const int FirstShortNumber = 100_000;
    private const int WelcomeSeeds = 50;

    /// <summary>The beginner's guide ends on the locked first lesson, so there has to be a key for it.</summary>
    private const int FirstKeys = 1;

    public static Account Open(Store store, GameTables tables, Moment now)
    {
        var account = new Account
        {
            Player = new UserModel
            {
                id = Secrets.Mint(bits: 64),
                sn = $"{FirstShortNumber + store.Accounts.NextNumber()}",
                seed = tables.InitialSeed,
                key = new Key { count = FirstKeys },
                power = tables.InitialPower,
                last = now.Seconds,
                parent = new Parent(),
                dm = new Daily { level = 1 },
                share = new Share(),
                invite = new InviteCode { code = Invites.NewCode(store), date = now.Seconds },
            },
        };
        account.AddFurniture(tables.StarterFurniture);
        new LessonProgress(account, tables).FollowTables();
        SevenDayPlan.Roll(account, tables, now);
        Upkeep.CatchUp(account, tables, now);
        Postman.Deliver(
            account,
            "欢迎你，新朋友！",
            "很高兴认识你！送你一袋种子，去给大树添几件喜欢的家具吧。",
            [new MailGift { type = (int)GiftType.Seed, count = WelcomeSeeds }],
            now);
        // SaveChanges inserts the row, as no stored document is held for it; later changes in the
        // same transaction are saved too.
        store.Accounts.Add(account);
        return account;
    }
}
