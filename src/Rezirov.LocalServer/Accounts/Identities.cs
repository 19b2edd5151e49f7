namespace Rezirov.LocalServer.Accounts;

/// <summary>Decides whose account a caller gets.</summary>
internal static class Identities
{
    private const int LongestId = 128;
    private const int LongestNick = 128;
    private const int LongestUrl = 1024;

    /// <summary>The account that the form's id and token prove, if they do.</summary>
    public static Account? Resume(Store store, PostedForm form) =>
        store.Accounts.Find(form.Id) is { } account && Secrets.Matches(form.Token, account.TokenHash) ? account : null;

    /// <param name="mayOpen">Asked before a new account is opened, and counts it.</param>
    public static (Account Account, string Token) SignIn(
        Store store, PostedForm form, GameTables tables, Moment now, Func<bool> mayOpen)
    {
        var identity = form.Payload<AuthorizeModel>();
        if (Resume(store, form) is { } resumed)
            return (resumed, form.Token);

        Refuse.Unless(
            identity is { openid.Length: > 0 and <= LongestId, unionid.Length: > 0 and <= LongestId }
                and { nick.Length: <= LongestNick, url.Length: <= LongestUrl },
            Refusal.BadPayload);

        // A device's identity is only a time stamp, which anyone could guess, so it never leads to an existing account.
        var isDevice = (identity.openid + identity.unionid).All(char.IsAsciiDigit);
        var account = isDevice ? null : store.Accounts.FindByIdentity(Secrets.Hash(PairOf(identity)));
        if (account is null)
        {
            Refuse.Unless(mayOpen(), Refusal.WrongState);
            account = NewAccount.Open(store, tables, now);
            if (isDevice)
                (account.Player.oi, account.Player.unionid) = (identity.openid, identity.unionid);
            else
                Bind(account, identity);
        }

        return (account, IssueToken(account));
    }

    public static string IssueToken(Account account)
    {
        var token = Secrets.Mint(bits: 256);
        account.TokenHash = Secrets.Hash(token);
        return token;
    }

    public static bool IsBoundTo(Account account, AuthorizeModel identity) =>
        Secrets.Matches(PairOf(identity), account.IdentityHash);

    private static void Bind(Account account, AuthorizeModel identity)
    {
        account.IdentityHash = Secrets.Hash(PairOf(identity));
        account.Player.parent = new Parent { url = identity.url, n = identity.nick };
    }

    /// <summary>The length keeps ("ab", "c") apart from ("a", "bc").</summary>
    private static string PairOf(AuthorizeModel identity) => $"{identity.openid.Length}:{identity.openid}{identity.unionid}";
}
