using System.Security.Cryptography;

namespace Rezirov.LocalServer.Parents;

/// <summary>Invitation codes. The game has tips only for the invitation refusals, so no other is used.</summary>
internal static class Invites
{
    /// <summary>Without the letters and digits that look alike.</summary>
    private const string Alphabet = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";

    private const int CodeLength = 6;
    private const int WrongCodesPerDay = 10;
    private const int HasRedeemed = 1;

    /// <summary>What a code's owner reaches, and gets, when so many friends have redeemed it.</summary>
    private static readonly (int Friends, int State, int Keys)[] s_stages = [(1, 2, 1), (3, 3, 3), (10, 4, 8)];

    public static string NewCode(Store store)
    {
        var code = RandomNumberGenerator.GetString(Alphabet, CodeLength);
        return store.Accounts.FindByInviteCode(code) is null ? code : NewCode(store);
    }

    public static object Redeem(Call call)
    {
        var account = call.Account;
        var code = call.Form.Data.Trim().ToUpperInvariant();
        Refuse.Unless(account.WrongInviteCodesToday < WrongCodesPerDay, Refusal.InviteTooManyTries);
        Refuse.Unless(code.Length == CodeLength && code.All(Alphabet.Contains), Refusal.InviteUnknown);
        if (call.Store.Accounts.FindByInviteCode(code) is not { } owner)
        {
            // Returned and not thrown, so that the guess stays counted.
            account.WrongInviteCodesToday++;
            return Refusal.InviteUnknown;
        }

        Refuse.Unless(owner != account, Refusal.InviteIsOwn);
        Refuse.Unless(account.InvitedBy is null, Refusal.InviteAlreadyRedeemed);
        Refuse.Unless(owner.InvitedBy != account.Id, Refusal.InviteIsMutual);
        Refuse.Unless(owner.Invite.receiver.Count < s_stages[^1].Friends, Refusal.InviteUsedUp);

        account.InvitedBy = owner.Id;
        account.Invite.state = Math.Max(account.Invite.state, HasRedeemed);
        account.AddKeys(1);
        Reward(owner, account, call.Now);
        return "";
    }

    private static void Reward(Account owner, Account friend, Moment now)
    {
        owner.Invite.receiver.Add(friend.Id);
        owner.Notify($"{friend.Player.n}接受了你的邀请！", now.Seconds);
        foreach (var stage in s_stages.Where(stage => stage.Friends == owner.Invite.receiver.Count))
        {
            owner.Invite.state = stage.State;
            owner.AddKeys(stage.Keys);
        }
    }
}
