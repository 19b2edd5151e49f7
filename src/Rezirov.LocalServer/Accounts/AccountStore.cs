using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Accounts;

/// <summary>The accounts of one transaction: each is loaded once, and written back at the end if it has changed.</summary>
internal sealed class AccountStore(SqliteConnection connection)
{
    private const string SaveDocument = "UPDATE account SET document = @document WHERE id = @id";

    private const string SaveWithColumns = """
        INSERT INTO account (id, identity, invite, listed, name, picture, avatarId, sex, decorate, level, document)
        VALUES (@id, @identity, @invite, @listed, @name, @picture, @avatarId, @sex, @decorate, @level, @document)
        ON CONFLICT (id) DO UPDATE SET
            identity = @identity, invite = @invite, listed = @listed, name = @name, picture = @picture,
            avatarId = @avatarId, sex = @sex, decorate = @decorate, level = @level, document = @document
        """;

    private readonly Dictionary<string, (Account Account, string? Document, object? Columns)> m_loaded = [];

    public Account? Find(string id)
    {
        if (m_loaded.TryGetValue(id, out var loaded))
            return loaded.Account;
        if (connection.ExecuteScalar<string>("SELECT document FROM account WHERE id = @id", new { id }) is not { } document)
            return null;

        var account = Json.Read<Account>(document);
        m_loaded[id] = (account, document, ColumnsOf(account));
        return account;
    }

    public Account? FindByIdentity(string hash) => FindBy("SELECT id FROM account WHERE identity = @value", hash);

    public Account? FindByInviteCode(string code) => FindBy("SELECT id FROM account WHERE invite = @value", code);

    /// <summary>Every child's account, oldest first. Story characters have no invitation code.</summary>
    public List<string> PlayerIds() =>
        [.. connection.Query<string>("SELECT id FROM account WHERE invite NOT NULL ORDER BY number")];

    public long NextNumber() => connection.ExecuteScalar<long>("SELECT coalesce(max(number), 0) + 1 FROM account");

    public void Add(Account account) => m_loaded.Add(account.Id, (account, null, null));

    public void SaveChanges()
    {
        foreach (var (account, storedDocument, storedColumns) in m_loaded.Values)
        {
            var document = Json.Write(account);
            if (document == storedDocument)
                continue;

            // Setting a column rewrites its indexes even if the value is the same, and most changes touch none.
            var columns = ColumnsOf(account);
            var values = new DynamicParameters(columns);
            values.Add(nameof(document), document);
            connection.Execute(columns.Equals(storedColumns) ? SaveDocument : SaveWithColumns, values);
        }
    }

    private static object ColumnsOf(Account account) => new
    {
        account.Player.id,
        identity = account.IdentityHash,
        invite = account.Player.invite?.code,
        listed = !account.IsStoryCharacter && account.Player.n.Length > 0,
        name = account.Player.n,
        picture = account.Picture,
        account.Player.avatarId,
        account.Player.sex,
        account.Player.decorate,
        level = Card.TreeLevelOf(account),
    };

    private Account? FindBy(string query, string value) =>
        connection.ExecuteScalar<string>(query, new { value }) is { } id ? Find(id) : null;
}
