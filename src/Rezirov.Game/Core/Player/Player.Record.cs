/*
 * Forwards each property straight to a field of the player's Record and holds no value of its own.
 * Replacing Record therefore changes what they all return, and a write shows at once to other
 * readers of the same record. Nothing here notifies or saves, so code that changes a value must
 * refresh its display itself.
 */
namespace Rezirov.Game.Core;

// The parts of the record that change without an event. Lists are the record's own, not copies.
public sealed partial class Player
{
    /// <summary>
    /// Hides the inherited Id: a caller that holds the player as its base type gets that one
    /// instead.
    /// </summary>
    public new string Id { get => Record.id; set => Record.id = value; }
    public string Token { get => Record.t; set => Record.t = value; }
    public string Openid { get => Record.oi; set => Record.oi = value; }
    public string Birthday { get => Record.birth; set => Record.birth = value; }
    public int Age { get => Record.age; set => Record.age = value; }
    public int Sex { get => Record.sex; set => Record.sex = value; }
    /// <summary>
    /// At -1 the picture comes from Avatar's address. Only Avatar's setter raises the avatar event.
    /// </summary>
    public int AvatarId { get => Record.avatarId; set => Record.avatarId = value; }

    public int BlueStar { get => Record.bs; set => Record.bs = value; }
    public List<Guide> GuideState { get => Record.gd; set => Record.gd = value; }
    /// <summary>
    /// Holds lessons and units alike; the state lookups search it by id and read a missing entry as
    /// state 0.
    /// </summary>
    public List<Course> LessonData { get => Record.cs; set => Record.cs = value; }
    public List<Unit> MagicBook { get => Record.mb; set => Record.mb = value; }
    public List<Exam> Exam { get => Record.exam; set => Record.exam = value; }
    public List<BookShelf> BookShelf { get => Record.bookSelf; set => Record.bookSelf = value; }

    /// <summary>
    /// A monster counts as owned only through an entry whose part is Full.
    /// </summary>
    public List<Monster> Monster { get => Record.ms; set => Record.ms = value; }
    public List<Count> Furniture { get => Record.ft; set => Record.ft = value; }
    public List<Tree> Tree { get => Record.tree; set => Record.tree = value; }
    public List<Level> Fa { get => Record.fa; set => Record.fa = value; }
    public List<Gift> Gift { get => Record.gift; set => Record.gift = value; }
    public int Decorate { get => Record.decorate; set => Record.decorate = value; }
    public List<CatchGoods> Catchgoods { get => Record.catchgoods; set => Record.catchgoods = value; }
    /// <summary>
    /// May be null, unlike Key, which creates an empty object when read.
    /// </summary>
    public CatchModel? CatchModel { get => Record.catchModel; set => Record.catchModel = value; }

    public Daily? Daily { get => Record.dm; set => Record.dm = value; }
    public List<Topic> Ac { get => Record.ac; set => Record.ac = value; }
    public Share? Share { get => Record.share; set => Record.share = value; }
    public InviteCode? Invite { get => Record.invite; set => Record.invite = value; }
    public List<VoiceStateDate> VoiceStateDate { get => Record.voiceStateDate; set => Record.voiceStateDate = value; }

    public long Time { get => Record.d; set => Record.d = value; }
    public long LoginTime { get => Record.time; set => Record.time = value; }
    public long LasetPowerTime { get => Record.last; set => Record.last = value; }
}
