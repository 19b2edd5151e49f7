/*
 * Checks what Player remembers between runs, what its counters announce, how it sums up progress
 * and how it shifts the server's time. The constructor adds TimeManager before Player, and most
 * tests then hand over a record with SetUserModel and read the results back through Player. The
 * tests of remembered identity call Restart and add a new Player, so that the answer has to come
 * from the disk.
 */
namespace Rezirov.Game.Tests.Core;

public sealed class PlayerTests : IDisposable
{
    private readonly BareGame m_game = new();
    private readonly Player m_player;

    public PlayerTests()
    {
        m_game.Add<TimeManager>();
        m_player = m_game.Add<Player>();
    }

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void OnlyTheIdentityOfTheLastWholeRecordIsRemembered()
    {
        m_player.SetUserModel(new UserModel { id = "7", oi = "open", t = "first", seed = 50, parent = new Parent { n = "Mum" } });
        // After the restart the token is "first" again: setting Token alone leaves the stored
        // record as it was, while seed 50 comes back as 0.
        m_player.Token = "later";

        m_game.Restart();
        var player = m_game.Add<Player>();
        var user = player.GetUserModel();
        Assert.Equal(("7", "open", "first", "Mum", 0), (user?.id, user?.oi, user?.t, user?.parent?.n, user?.seed));

        Player.ForgetIdentity();
        player.DeleteUserModel();
        // A token set without a record must not bring a record into being.
        player.Token = "of the portal";
        Assert.Null(player.GetUserModel());
    }

    public static TheoryData<string> Damages => [.. LocalDamage.Kinds];

    [Theory]
    [MemberData(nameof(Damages))]
    public void AnIdentityWhoseFileIsDamagedIsTakenFromItsCopyAndItsFileMended(string damage)
    {
        m_player.SetUserModel(new UserModel { id = "7", oi = "open", unionid = "union", t = "token", n = "小熊" });
        var file = m_game.Folder.PathOf("data/UserInfo");
        // Taken before the damage, so the last assertion can demand that reading the identity
        // restored the file byte for byte.
        var whole = File.ReadAllBytes(file);
        LocalDamage.Apply(file, damage);

        m_game.Restart();
        var user = m_game.Add<Player>().GetUserModel();

        Assert.Equal(("7", "open", "union", "token", "小熊"), (user?.id, user?.oi, user?.unionid, user?.t, user?.n));
        Assert.Equal(whole, File.ReadAllBytes(file));
    }

    [Fact]
    public void CountersAnnounceEverySettingOnceTheValueIsStored()
    {
        m_player.SetUserModel(new UserModel { id = "7", seed = 5 });
        var heard = new List<string>();
        // The handler reads Seed back while it runs; "seed 6/6" shows that the value was stored
        // before the event.
        m_player.OnUpdateSeedEvent += seed => heard.Add($"seed {seed}/{m_player.Seed}");
        m_player.OnUpdateKeyEvent += keys => heard.Add($"keys {keys}");

        // Seed is 5 already, yet the setting is announced. A null Key is announced as 0.
        m_player.Seed = 5;
        m_player.Seed = 6;
        m_player.Key = new Key { count = 2 };
        m_player.Key = null;

        Assert.Equal(["seed 5/5", "seed 6/6", "keys 2", "keys 0"], heard);
    }

    [Fact]
    public void ProgressCountsEachItemOnceAndSkipsWhatTheTablesLack()
    {
        m_game.Table<ConfigLessonModel>(new() { id = "1_1_1", levels = "a/b" }, new() { id = "1_1_2", levels = "c" });
        // 1_1_1_1_1 stands in levels a and b but counts once, and the doubled slash leaves an
        // empty item to skip.
        m_game.Table<ConfigLessonLevelModel>(
            new() { id = "a", data = "1_1_1_1_1/1_1_1_1_2&1_1_1_2_1" },
            new() { id = "b", data = "1_1_1_1_1|T_0_0_3_1-red//1_1_1_4_1" },
            new() { id = "c", data = "1_1_2_1_1" });
        List<Check> levels = [new() { id = "a", status = 2, count = 3 }, new() { id = "b", status = 1 }];
        List<Course> lessons = [new() { id = "9_9_9" }, new() { id = "1_1_1", status = 1, check = levels }];
        m_player.SetUserModel(new UserModel { cs = lessons });

        Assert.Equal((2, 2), (m_player.GetLeanedWordCount(), m_player.GetLeanedSentenceCount()));
        // Status 2 is finished, 1 is open, and level c is locked because the record does not
        // mention it.
        Assert.Equal(
            [LevelState.Finish, LevelState.Open, LevelState.Lock],
            new[] { "a", "b", "c" }.Select(m_player.GetLevelState));
        Assert.Equal((3, 1), (m_player.GetLevelCout("a"), m_player.GetLessonLevelMaxCount("1_1_1")));
        Assert.Equal((LessonState.Lock, "9_9_9"), (m_player.GetLessonState("1_1_2"), m_player.GetCurrentMaxLessonId()));
    }

    [Theory]
    [InlineData(10, 0, 10)]
    [InlineData(10, 3, 6)]
    [InlineData(4, 3, 6)]
    [InlineData(4, 7, 10)]
    public void TheWeekdayOverrideStaysInTheWeekFromMondayThe4th(int today, int weekday, int expected)
    {
        m_player.SetUserModel(new UserModel { time = Utility.GetUnixTimeSecond(new DateTime(2027, 1, today, 9, 30, 0)) });
        // Monday is 1 and Sunday 7, so 3 gives 4 + 3 - 1 = 6, whether today is the 4th or the
        // 10th; 0 leaves the day alone.
        m_player.CheatVocieDayOfWeek = weekday;

        Assert.Equal(new DateTime(2027, 1, expected, 9, 30, 0), m_player.ServerTime);
    }
}
