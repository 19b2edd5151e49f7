namespace Rezirov.LocalServer.Accounts;

/// <summary>
/// An account's lists as they may be sent. The game cannot draw an id that has no table row, so those are left out;
/// they stay in the account, in case the row comes back.
/// </summary>
internal sealed class PlayerView(Account account, GameTables tables)
{
    public List<Course> Courses => Player.cs.FindAll(course => tables.Lessons.ContainsKey(course.id));

    public List<Count> Furniture => Player.ft.FindAll(owned => tables.Furniture.ContainsKey(owned.index));

    public List<Monster> Monsters => Player.ms.FindAll(monster => tables.Monsters.ContainsKey(monster.index));

    public List<Gift> Items => Player.gift.FindAll(item => int.TryParse(item.id, out var id) && tables.Flotage.ContainsKey(id));

    public List<Level> Sky => Player.fa.FindAll(piece => tables.Flotage.ContainsKey(piece.index));

    public List<Tree> Rooms => Player.tree.ConvertAll(room => new Tree
    {
        levelId = room.levelId,
        level = room.level.FindAll(piece => tables.Furniture.ContainsKey(piece.index)),
    });

    private UserModel Player => account.Player;

    /// <summary>A copy of the whole record.</summary>
    public UserModel Record()
    {
        var record = Json.Copy(Player);
        record.cs = Courses;
        record.ft = Furniture;
        record.ms = Monsters;
        record.gift = Items;
        record.fa = Sky;
        record.tree = Rooms;
        record.voiceStateDate = VoiceEndpoints.DaysRecorded(account);
        return record;
    }
}
