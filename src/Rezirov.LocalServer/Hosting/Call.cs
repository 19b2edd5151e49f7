namespace Rezirov.LocalServer.Hosting;

/// <summary>One request of a signed-in player, inside its transaction.</summary>
internal sealed class Call(World world, Store store, Account account, PostedForm form, Links links, Moment now)
{
    public World World => world;

    public GameTables Tables => world.Tables;

    public Store Store => store;

    public Account Account => account;

    public UserModel Player => account.Player;

    /// <summary>The player's lists as they may be sent.</summary>
    public PlayerView View => new(account, world.Tables);

    public PostedForm Form => form;

    public Links Links => links;

    public Moment Now => now;

    /// <summary>Ticker lines to send with this reply.</summary>
    public List<MessageModel> Notices { get; } = [];

    /// <summary>The account whose id the caller sent; it may be the caller's own.</summary>
    public Account Named(string id) => store.Accounts.Find(id) ?? throw new RefusedException(Refusal.BadPayload);
}
