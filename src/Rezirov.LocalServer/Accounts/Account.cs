namespace Rezirov.LocalServer.Accounts;

/// <summary>All that the server keeps of one player. It is stored as one JSON document.</summary>
public sealed class Account
{
    private const int MostNotices = 10;

    /// <summary>
    /// The record that the game is sent, without its token, addresses and likers, which are added to each reply.
    /// </summary>
    public UserModel Player { get; set; } = new();

    public string TokenHash { get; set; } = "";

    /// <summary>The hash of the WeChat pair that signs in to this account; null for a device account.</summary>
    public string? IdentityHash { get; set; }

    public bool IsStoryCharacter { get; set; }

    /// <summary>The media name of the child's own picture, or empty.</summary>
    public string Picture { get; set; } = "";

    /// <summary>The day that the daily allowances were last renewed for.</summary>
    public DateOnly Day { get; set; }

    /// <summary>Oldest first. Deleted mails stay, so that a repeated request finds them.</summary>
    public List<MailDataModel> Mailbox { get; set; } = [];

    /// <summary>Ticker lines that have not been sent yet.</summary>
    public List<MessageModel> Notices { get; set; } = [];

    /// <summary>The week that <see cref="Recordings"/> belong to.</summary>
    public int VoiceWeek { get; set; }

    public List<Recording> Recordings { get; set; } = [];

    /// <summary>The weekday that the cheat console has set for the voice tree; 0 for the real one.</summary>
    public int VoiceWeekday { get; set; }

    /// <summary>The id of the player whose invitation code this one redeemed.</summary>
    public string? InvitedBy { get; set; }

    public int WrongInviteCodesToday { get; set; }

    public string Id => Player.id;

    internal Key Keys => Player.key ??= new Key();

    internal Daily Islands => Player.dm ??= new Daily { level = 1 };

    internal Share Share => Player.share ??= new Share();

    internal InviteCode Invite => Player.invite ??= new InviteCode();

    internal CatchModel Catches => Player.catchModel ??= new CatchModel();

    internal int CompleteMonsters => Player.ms.Count(monster => monster.part == (int)MonsterPartState.Full);

    public void AddKeys(int count) => Keys.count += count;

    public void AddFurniture(int id, int count = 1)
    {
        if (Player.ft.Find(owned => owned.index == id) is { } owned)
            owned.count += count;
        else
            Player.ft.Add(new Count { index = id, count = count });
    }

    public void AddFlotage(int id, int count = 1)
    {
        if (FindFlotage(id) is { } owned)
            owned.count += count;
        else
            Player.gift.Add(new Gift { id = $"{id}", type = (int)GiftType.Flotage, count = count });
    }

    /// <summary>Brings a monster's card up to the given part. A card never shrinks.</summary>
    public void AddMonster(int id, MonsterPartState part = MonsterPartState.Full)
    {
        if (Player.ms.Find(monster => monster.index == id) is { } held)
            held.part = Math.Max(held.part, (int)part);
        else
            Player.ms.Add(new Monster { index = id, part = (int)part });
    }

    /// <summary>Records a one-off state. A level guide is kept once per game type; any other state replaces its like.</summary>
    public void SaveState(StateType type, int status, string value = "1")
    {
        var saved = Player.gd.Find(state =>
            state.index == (int)type && state.value == value && (type != StateType.LevelGuide || state.status == status));
        if (saved is null)
            Player.gd.Add(new Guide { index = (int)type, status = status, value = value });
        else
            saved.status = status;
    }

    /// <summary>Queues a line for the top bar's ticker.</summary>
    public void Notify(string text, long time)
    {
        Notices.Add(new MessageModel { content = text, date = time });
        if (Notices.Count > MostNotices)
            Notices.RemoveAt(0);
    }

    internal int FurnitureCount(int id) => Player.ft.Find(owned => owned.index == id)?.count ?? 0;

    internal int FlotageCount(int id) => FindFlotage(id)?.count ?? 0;

    private Gift? FindFlotage(int id) => Player.gift.Find(item => item.type == (int)GiftType.Flotage && item.id == $"{id}");
}
