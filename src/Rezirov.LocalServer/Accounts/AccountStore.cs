using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Accounts;

/// <summary>The accounts of one transaction: each is loaded once, and written back at the end if it has changed.</summary>
internal sealed class AccountStore(SqliteConnection connection, SqliteTransaction transaction)
{
    // The parameters are named as the members of Columns, since SQLite matches their names case by case.
    private const string SaveDocument = "UPDATE account SET document = @Document WHERE id = @Id";

    private const string SaveWithColumns = """
        INSERT INTO account (id, identity, invite, listed, name, picture, avatarId, sex, decorate, level, document)
        VALUES (@Id, @Identity, @Invite, @Listed, @Name, @Picture, @AvatarId, @Sex, @Decorate, @Level, @Document)
        ON CONFLICT (id) DO UPDATE SET
            identity = @Identity, invite = @Invite, listed = @Listed, name = @Name, picture = @Picture,
            avatarId = @AvatarId, sex = @Sex, decorate = @Decorate, level = @Level, document = @Document
        """;

    private readonly Dictionary<string, (Account Account, string? Document, Columns? Columns)> m_loaded = [];

    public Account? Find(string id)
    {
        if (m_loaded.TryGetValue(id, out var loaded))
            return loaded.Account;
        var document = connection.ExecuteScalar<string>(
            "SELECT document FROM account WHERE id = @id", new { id }, transaction: transaction);
        if (document is null)
            return null;

        var account = Json.Read<Account>(document);
        m_loaded[id] = (account, document, ColumnsOf(account));
        return account;
    }

    public Account? FindByIdentity(string hash) => FindBy("SELECT id FROM account WHERE identity = @value", hash);

    public Account? FindByInviteCode(string code) => FindBy("SELECT id FROM account WHERE invite = @value", code);

    /// <summary>Every child's account, oldest first. Story characters have no invitation code.</summary>
    public List<string> PlayerIds() =>
        [.. connection.Query<string>("SELECT id FROM account WHERE invite NOT NULL ORDER BY number", transaction: transaction)];

    public long NextNumber() =>
        connection.ExecuteScalar<long>("SELECT coalesce(max(number), 0) + 1 FROM account", transaction: transaction);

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
            connection.Execute(
                columns.Equals(storedColumns) ? SaveDocument : SaveWithColumns,
                columns with { Document = document },
                transaction);
        }
    }

    private static Columns ColumnsOf(Account account) => new(
        account.Player.id,
        account.IdentityHash,
        account.Player.invite?.code,
        !account.IsStoryCharacter && account.Player.n.Length > 0,
        account.Player.n,
        account.Picture,
        account.Player.avatarId,
        account.Player.sex,
        account.Player.decorate,
        Card.TreeLevelOf(account));

    private Account? FindBy(string query, string value) =>
        connection.ExecuteScalar<string>(query, new { value }, transaction: transaction) is { } id ? Find(id) : null;

    /// <summary>The account table's columns beside the document, which are written only when one of them has changed.</summary>
    internal sealed record Columns(
        string Id,
        string? Identity,
        string? Invite,
        bool Listed,
        string Name,
        string Picture,
        int AvatarId,
        int Sex,
        int Decorate,
        int Level)
    {
        /// <summary>Set only on the parameters of a save; the columns of a loaded account are compared without it.</summary>
        public string? Document { get; init; }
    }
}
