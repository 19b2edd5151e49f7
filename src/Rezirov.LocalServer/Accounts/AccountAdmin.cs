namespace Rezirov.LocalServer.Accounts;

/// <summary>
/// The accounts, for the program that runs the server: to enrol a child, look at progress or change it. Every call is
/// one transaction and goes by the same rules as play. A running game sees a change at its next sign-in.
/// </summary>
public sealed class AccountAdmin
{
    private const int LastGuideStep = 23;

    private readonly World m_world;

    internal AccountAdmin(World world) => m_world = world;

    /// <summary>The ids of all children's accounts, oldest first.</summary>
    public IReadOnlyList<string> Ids => Transact(store => store.Accounts.PlayerIds());

    /// <summary>Opens a device account with a filled-in profile, and returns the identity that a game signs in with.</summary>
    public UserInfo Create(string name, int age = 5) => Transact(store =>
    {
        var now = m_world.Now;
        var account = NewAccount.Open(store, m_world.Tables, now);
        var player = account.Player;
        player.oi = player.unionid = $"{now.Seconds}";
        player.n = name;
        player.age = age;
        var token = Identities.IssueToken(account);
        return new UserInfo { id = player.id, oi = player.oi, unionid = player.oi, t = token, n = name, parent = new Parent() };
    });

    /// <summary>A copy of the account as it is stored.</summary>
    public Account Read(string id) => Transact(store => Get(store, id));

    public void Update(string id, Action<Account> change) => Transact(store =>
    {
        change(Get(store, id));
        return true;
    });

    /// <summary>The lesson levels that the child has won, oldest first, as the game reported them.</summary>
    public IReadOnlyList<LessonLevelEndPayload> Results(string id) => Transact(store => store.Results.Of(id));

    public void SkipBeginnersGuide(string id) => Update(id, account => account.SaveState(StateType.NewbieGuide, LastGuideStep));

    /// <summary>Opens a lesson without taking a key.</summary>
    public void OpenLesson(string id, string lessonId) => Update(id, account => Progress(account).Open(Lesson(lessonId)));

    /// <summary>Opens a level, by opening its lesson and winning the levels before it.</summary>
    public void OpenLevel(string id, string levelId) => Update(id, account =>
    {
        var lesson = m_world.Tables.Lessons.Values.FirstOrDefault(row => row.levels.Split('/').Contains(levelId))
            ?? throw new KeyNotFoundException($"No lesson has the level {levelId}.");
        WinLevels(account, lesson, until: levelId);
    });

    /// <summary>
    /// Wins every level of a lesson, with the key that earns but no stars or seeds, and perhaps claims its gift.
    /// </summary>
    public void FinishLesson(string id, string lessonId, bool claimGift = true) => Update(id, account =>
    {
        WinLevels(account, Lesson(lessonId), until: null);
        if (claimGift)
            new LessonGift(account, m_world.Tables).Claim(Lesson(lessonId));
    });

    public void SendMail(string id, string title, string content, params MailGift[] gifts) =>
        Update(id, account => Postman.Deliver(account, title, content, gifts, m_world.Now));

    private static Account Get(Store store, string id) =>
        store.Accounts.Find(id) ?? throw new KeyNotFoundException($"There is no account {id}.");

    private void WinLevels(Account account, LessonRow lesson, string? until)
    {
        var progress = Progress(account);
        var course = progress.Open(lesson);
        foreach (var level in course.check.TakeWhile(level => level.id != until).Where(level => level.count == 0))
            progress.Win(course, level);
    }

    private LessonProgress Progress(Account account) => new(account, m_world.Tables);

    private LessonRow Lesson(string id) =>
        m_world.Tables.Lessons.GetValueOrDefault(id) ?? throw new KeyNotFoundException($"There is no lesson {id}.");

    private T Transact<T>(Func<Store, T> work) => m_world.Transact(work).GetAwaiter().GetResult();
}
