/*
 * Changes the calling account in place for a console command, in most cases replying with the new
 * value. Lists go out through the call's View, which leaves out ids without a table row.
 */
namespace Rezirov.LocalServer.Accounts;

/// <summary>What the developers' console can do to an account, on a server that allows it.</summary>
internal static class CheatEndpoints
{
    private const int Most = 999_999;

    public static Daily JumpToIsland(Call call) =>
        call.Player.dm = new Daily { island = call.Form.Number(1, IslandEndpoints.LastIsland), level = 1 };

    public static List<Count> OwnAllFurniture(Call call)
    {
        // Only missing pieces are added, since AddFurniture would raise the count of one already
        // owned.
        foreach (var id in call.Tables.Furniture.Keys.Where(id => call.Account.FurnitureCount(id) == 0))
            call.Account.AddFurniture(id);
        return call.View.Furniture;
    }

    public static List<Monster> OwnAllMonsters(Call call)
    {
        foreach (var id in call.Tables.Monsters.Keys)
            call.Account.AddMonster(id);
        return call.View.Monsters;
    }

    public static string AddSeeds(Call call) => Add(call, ref call.Player.seed);

    public static string AddKeys(Call call) => Add(call, ref call.Account.Keys.count);

    public static string FillPower(Call call)
    {
        call.Player.power = Power.Full;
        return $"{Power.Full}";
    }

    /// <summary>The console confirms only a reply that reads as a list.</summary>
    public static string UnbindWeChat(Call call)
    {
        // The token hash stays, so the game's id and token still sign in, but the WeChat pair no
        // longer finds this account.
        call.Account.IdentityHash = null;
        return "[]";
    }

    public static string SetVoiceWeekday(Call call)
    {
        call.Account.VoiceWeekday = call.Form.Number(0, Moment.DaysInWeek);
        return "";
    }

    private static string Add(Call call, ref int total)
    {
        // The total stops at both ends: 999,990 plus 20 gives 999,999, and 5 minus 10 gives 0.
        total = Math.Clamp(total + call.Form.Number(-Most, Most), 0, Most);
        return $"{total}";
    }
}
