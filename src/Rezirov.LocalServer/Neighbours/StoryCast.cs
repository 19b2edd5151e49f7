namespace Rezirov.LocalServer.Neighbours;

/// <summary>The mascot and the story characters, who live on every server so that a child alone has neighbours.</summary>
internal sealed class StoryCast(string mascotId)
{
    public const string MascotName = "Pemo";

    private readonly (string Id, string Name, int AvatarId, int Sex, int Rooms)[] m_cast =
    [
        (mascotId, MascotName, 0, 0, 3),
        ("story-biscuit", "饼干船长", 1, 0, 1),
        ("story-cloud", "云朵婆婆", 2, 1, 1),
        ("story-acorn", "橡果博士", 3, 0, 2),
        ("story-bubble", "泡泡精灵", 4, 1, 2),
        ("story-mushroom", "蘑菇村长", 5, 0, 3),
        ("story-rainbow", "彩虹画家", 6, 1, 4),
        ("story-pumpkin", "南瓜骑士", 7, 0, 5),
        ("story-honey", "蜂蜜厨师", 8, 1, 6),
        ("story-star", "星星邮差", 1, 0, 7),
        ("story-moon", "月亮女王", 2, 1, 9),
    ];

    /// <summary>The cast as lists show it, the mascot first.</summary>
    public IReadOnlyList<Card> Cards { get; private set; } = [];

    /// <summary>Runs at every start, so that their trees follow the tables. The likes that they were given stay.</summary>
    public void MoveIn(Store store, GameTables tables)
    {
        List<Card> cards = [];
        foreach (var (id, name, avatarId, sex, rooms) in m_cast)
        {
            if (store.Accounts.Find(id) is not { } account)
            {
                account = new Account { IsStoryCharacter = true, Player = new UserModel { id = id } };
                store.Accounts.Add(account);
            }

            account.Player = new UserModel { id = id, n = name, avatarId = avatarId, sex = sex, like = account.Player.like };
            new StoryTree(account, tables, taste: cards.Count).Furnish(rooms);
            cards.Add(Card.Of(account));
        }

        Cards = cards;
    }
}
