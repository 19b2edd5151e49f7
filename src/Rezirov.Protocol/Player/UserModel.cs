namespace Rezirov.Protocol;

/// <summary>The player's record, as the server keeps it. Times are Unix seconds.</summary>
public sealed class UserModel
{
    public string id = "";

    /// <summary>The open id of the sign-in identity.</summary>
    public string oi = "";

    public string unionid = "";

    /// <summary>The login token.</summary>
    public string t = "";

    /// <summary>The child's nickname.</summary>
    public string n = "";

    /// <summary>Blue stars.</summary>
    public int bs;

    /// <summary>Yellow stars.</summary>
    public int ys;

    /// <summary>One-off states, such as the step of the beginner's guide.</summary>
    public List<Guide> gd = [];

    /// <summary>Lesson progress. A lesson without an entry is locked.</summary>
    public List<Course> cs = [];

    /// <summary>Collected monsters, in the order in which they were won.</summary>
    public List<Monster> ms = [];

    /// <summary>Owned furniture.</summary>
    public List<Count> ft = [];

    /// <summary>Magic books.</summary>
    public List<Unit> mb = [];

    public List<Exam> exam = [];

    /// <summary>The exploration islands.</summary>
    public Daily? dm;

    /// <summary>The rooms of the home tree.</summary>
    public List<Tree> tree = [];

    public long d;

    /// <summary>The server's time at sign-in.</summary>
    public long time;

    public int seed;
    public Key? key;
    public int power;

    /// <summary>The home tree's decoration value.</summary>
    public int decorate;

    public int like;

    /// <summary>The players who liked the home tree.</summary>
    public List<string> who = [];

    /// <summary>When power was last regained; the next point is counted from it.</summary>
    public long last;

    /// <summary>The address of the child's own picture, used when <see cref="avatarId"/> is -1.</summary>
    public string avatar = "";

    public int avatarId;
    public int sex;
    public string birth = "";
    public int age;
    public List<BookShelf> bookSelf = [];

    /// <summary>The seven-day activity.</summary>
    public List<Topic> ac = [];

    /// <summary>Items held besides furniture, such as flotage.</summary>
    public List<Gift> gift = [];

    /// <summary>Flotage placed in the sky of the home tree.</summary>
    public List<Level> fa = [];

    public Share? share;
    public Parent? parent;

    /// <summary>The account's short number, shown after "ID:".</summary>
    public string sn = "";

    public List<CatchGoods> catchgoods = [];
    public InviteCode? invite;
    public CatchModel? catchModel;

    /// <summary>The days of this week on which the child recorded for the voice tree.</summary>
    public List<VoiceStateDate> voiceStateDate = [];
}
