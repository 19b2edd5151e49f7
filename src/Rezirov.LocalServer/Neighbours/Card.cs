namespace Rezirov.LocalServer.Neighbours;

/// <summary>What other players may see of an account in a list.</summary>
internal class Card
{
    /// <summary>The columns of the account table that fill a card.</summary>
    public const string Columns = "id, name, picture, avatarId, sex, decorate, level";

    /// <summary>The neighbour map has tree pictures for the levels from 1 to this.</summary>
    private const int HighestTreeLevel = 5;

    public string Id { get; init; } = "";

    public string Name { get; init; } = "";

    public string Picture { get; init; } = "";

    public int AvatarId { get; init; }

    public int Sex { get; init; }

    public int Decorate { get; init; }

    public int Level { get; init; }

    /// <summary>A tree grows a level with every second room.</summary>
    public static int TreeLevelOf(Account account) => Math.Clamp((account.CompleteMonsters + 1) / 2, 1, HighestTreeLevel);

    public static Card Of(Account account) => new()
    {
        Id = account.Id,
        Name = account.Player.n,
        Picture = account.Picture,
        AvatarId = account.Player.avatarId,
        Sex = account.Player.sex,
        Decorate = account.Player.decorate,
        Level = TreeLevelOf(account),
    };

    public T ToRow<T>(Links links) where T : RankItem, new() => new()
    {
        id = Id,
        name = Name,
        avatar = links.Media(Picture),
        avatarId = AvatarId,
        decorate = Decorate,
        level = Level,
    };
}
