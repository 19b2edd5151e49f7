namespace Rezirov.LocalServer.Accounts;

/// <summary>Power: spent on lesson levels, regained with time or by sharing.</summary>
internal static class Power
{
    /// <summary>The game's countdown has this number built in.</summary>
    public const int Full = 10;

    private const int Shared = 1;

    /// <summary>Agrees with the game's own countdown, which adds a point once a period is past, not when it is reached.</summary>
    public static void Regenerate(UserModel player, int period, long now)
    {
        player.last = Math.Min(player.last, now);
        while (player.power < Full && player.last + period < now)
        {
            player.power++;
            player.last += period;
        }
    }

    /// <summary>No request marks a level's start, so it is paid for at its end, and a won level is never refused.</summary>
    public static void SpendOne(UserModel player, long now)
    {
        if (player.power >= Full)
            player.last = now;
        player.power = Math.Max(0, player.power - 1);
    }

    public static Share RefillForSharing(Call call)
    {
        var share = call.Account.Share;
        if (share.status == 0)
        {
            share.status = Shared;
            share.date = call.Now.Seconds;
            share.power = Math.Max(0, Full - call.Player.power);
            call.Player.power += share.power;
        }

        return share;
    }
}
