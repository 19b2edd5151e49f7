namespace Rezirov.LocalServer.Accounts;

/// <summary>Applies the time that has passed since an account's last request. Nothing on the server runs on a timer.</summary>
internal static class Upkeep
{
    public static void CatchUp(Account account, GameTables tables, Moment now)
    {
        Power.Regenerate(account.Player, tables.PowerTime, now.Seconds);
        if (account.Day == now.Today)
            return;

        account.Day = now.Today;
        account.Share.status = 0;
        account.WrongInviteCodesToday = 0;
        Catching.Restock(account, tables);
        if (account.VoiceWeek != now.Week)
            VoiceRewards.CloseWeek(account, tables, now);
    }
}
