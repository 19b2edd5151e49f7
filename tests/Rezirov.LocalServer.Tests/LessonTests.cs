/*
 * Plays lessons, daily islands and the parents' report through the game's HTTP calls, and checks
 * both the replies and what the server stored. A test makes a child, sends calls in the order a
 * game would, and compares the numbers that come back. Where play would take many calls, it sets
 * the account directly through Server.Accounts and tests only the call that follows. The expected
 * numbers rest on the small test course and on a clock that the tests move themselves, so a change
 * to either shifts them.
 */
namespace Rezirov.LocalServer.Tests;

public sealed class LessonTests : ServerTest
{
    /// <summary>
    /// A level that isn't open yet is refused, both the next one in the same lesson and one in
    /// another lesson. The first win adds 7 seeds (100 to 107) and the second adds none. The stars
    /// a client claims don't change the reply, which gives 16 both times, but they are stored as
    /// sent: 500, then 3. After two wins the level stands at status 2 with count 2, and the next
    /// one at status 1 with count 0.
    /// </summary>
    [Fact]
    public async Task OnlyTheFirstWinPaysAndItOpensTheNextLevel()
    {
        var child = Child();
        Assert.Equal(Refusal.WrongState, await child.Refusal("course/balance", Client.LevelEnd("T_0_0_2")));
        Assert.Equal(Refusal.WrongState, await child.Refusal("course/balance", Client.LevelEnd("0_1_1_1")));

        var first = await child.Win("T_0_0_1", stars: 500);
        var again = await child.Win("T_0_0_1");

        Assert.Equal((16, 7, 107), (first.ys, first.sd, first.seed));
        Assert.Equal((16, 0, 107), (again.ys, again.sd, again.seed));
        Assert.Equal([(2, 2), (1, 0)], again.cs[0].check.Select(level => (level.status, level.count)));
        Assert.Equal([500, 3], Server.Accounts.Results(child.Id).Select(result => result.ys));
    }

    /// <summary>
    /// No wrong answer gives grade 1, two give 2 and three give 3, so a lower grade is the better
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public async Task TheGradeFollowsTheWrongAnswers(int wrong, int grade) =>
        Assert.Equal(grade, (await Child().Win("T_0_0_1", wrong: wrong)).level);

    /// <summary>
    /// An empty result from a child with no power is still counted as a play, and the power stays
    /// at 0 instead of going below it.
    /// </summary>
    [Fact]
    public async Task ALevelCountsWithoutPowerOrAnswers()
    {
        var child = Child();
        Server.Accounts.Update(child.Id, account => account.Player.power = 0);

        var reply = await child.Call<LessonLevelEndReply>(
            "course/balance", new LessonLevelEndPayload { lessonId = "T_0_0", levelId = "T_0_0_1", data = new LevelResult() });

        Assert.Equal((1, 0), (reply.cs[0].check[0].count, child.Counters.power));
    }

    /// <summary>
    /// Buying a lesson twice spends one key: the repeat still reports 0 keys and two lessons, not
    /// three. With no key left, the next lesson is refused. Winning the lesson's level twice then
    /// yields one key and not two, and that key pays for the lesson that was refused before.
    /// </summary>
    [Fact]
    public async Task EachFinishedLessonEarnsTheKeyToAnother()
    {
        var child = Child();
        await child.Call("user/buy", "0_1_2");
        var repeat = await child.Call<BuyLessonReply>("user/buy", "0_1_2");
        Assert.Equal((0, 2), (repeat.key?.count, repeat.cs.Count));
        Assert.Equal(Refusal.NoKey, await child.Refusal("user/buy", "1_1_1"));

        await child.Win("0_1_2_1");
        var finished = await child.Win("0_1_2_1");

        Assert.Equal((2, 1), (finished.cs[1].status, child.Counters.key?.count));
        await child.Call("user/buy", "1_1_1");
    }

    /// <summary>
    /// The decoration total grows 10, 30, 130 over the three lessons, and claiming a lesson again
    /// gives part 0 and leaves it at 130.
    /// </summary>
    [Fact]
    public async Task GiftsBuildMonstersFurnitureAndMagicBooks()
    {
        var child = Child();
        Assert.Equal(Refusal.WrongState, await child.Refusal("course/gift", new LessonGiftPayload { lessonId = "T_0_0" }));

        var teaching = await FinishAndClaim("T_0_0");
        var firstPart = await FinishAndClaim("0_1_2");
        // Signing in between the two claims shows that one finished lesson isn't enough for the
        // book. The lessons are claimed in reverse order, 0_1_2 before 0_1_1, so the book can't
        // hang on which comes last in the course.
        Assert.Empty((await child.SignIn()).mb);
        var lastPart = await FinishAndClaim("0_1_1");
        var repeat = await FinishAndClaim("0_1_2");

        Assert.Equal((0, 3, 10), (teaching.msId?.index, teaching.msId?.part, teaching.decorate));
        Assert.Empty(teaching.ftId);
        Assert.Equal((1, 1, 30), (firstPart.msId?.index, firstPart.msId?.part, firstPart.decorate));
        Assert.Equal([SmallCourse.Trophy], firstPart.ftId);
        Assert.Equal((3, 130), (lastPart.msId?.part, lastPart.decorate));
        Assert.Equal((0, 130), (repeat.msId?.part, repeat.decorate));
        var book = Assert.Single((await child.SignIn()).mb);
        Assert.Equal((0, 1), (book.book, book.unit));

        // Finishes the lesson straight in the account store but leaves its gift unclaimed, so that
        // the HTTP call is what pays it out.
        Task<LessonGiftReply> FinishAndClaim(string lesson)
        {
            Server.Accounts.FinishLesson(child.Id, lesson, claimGift: false);
            return child.Call<LessonGiftReply>("course/gift", new LessonGiftPayload { lessonId = lesson });
        }
    }

    [Fact]
    public async Task TheWordBookPlaysTheChildsRecordingOrElseTheStockClip()
    {
        var child = Child();
        Server.Accounts.OpenLevel(child.Id, "0_1_1_2");
        var recording = FilePart.Mp3(SmallCourse.Doll, field: "wordRecord");
        await child.Call("user/Record", file: recording);
        // A record call without a file must leave the earlier recording in place; the byte
        // comparison at the end would fail if it cleared or replaced it.
        await child.Call("user/Record");

        var words = (await child.Call<WordListReply>("user/words")).data;

        Assert.Equal([SmallCourse.Ball, SmallCourse.Doll], words.Select(word => word.word));
        Assert.Equal($"clip of {SmallCourse.Ball}", await Client.Http.GetStringAsync(words[0].voice));
        Assert.Equal(recording.Bytes, await Client.Http.GetByteArrayAsync(words[1].voice));
    }

    /// <summary>
    /// Levels have to be finished in order, so level 2 is refused before level 1, and the chest
    /// before all three are done.
    /// </summary>
    [Fact]
    public async Task AnIslandIsThreeKnownWordGamesAndAChest()
    {
        var child = Child();
        var first = await child.Call<Daily>("daily/question");
        Assert.Equal([1, 1, 1], first.question.Select(level => level.gameId));
        Assert.Equal(Refusal.WrongState, await child.Refusal("daily/balance", new { level = "2" }));
        Assert.Equal(Refusal.WrongState, await child.Refusal("daily/gift"));

        // Level 1 is sent twice on purpose: a repeat is accepted and must not advance the island a
        // second time, or the later levels would no longer fit.
        foreach (var level in new[] { "1", "1", "2", "3" })
            await child.Call("daily/balance", new { level });
        var chest = await child.Call<ExploreGiftReply>("daily/gift");
        // Finishing a lesson before asking for the second island gives the child known words,
        // which each of its three games then uses.
        Server.Accounts.FinishLesson(child.Id, "0_1_1");
        var second = await child.Call<Daily>("daily/question");

        Assert.Equal([SmallCourse.Lamp], chest.ftId);
        Assert.Equal((3, 0, 10), (chest.daily?.gift, chest.daily?.question.Count, child.Counters.power));
        Assert.Equal((2, 1, 0), (second.island, second.level, second.gift));
        Assert.All(second.question, level => Assert.Equal([SmallCourse.Ball, SmallCourse.Doll], level.words));
    }

    /// <summary>
    /// The stored island holds two old games, one short of a set. With the gift unclaimed (0) the
    /// child stays on island 2 but gets three new games and starts again at level 1; with the gift
    /// claimed (3) island 3 gives way to island 4.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(3, 3, 4)]
    public async Task AnIslandAlwaysComesWithAFullSetOfNewGames(int reached, int gift, int island)
    {
        var child = Child();
        var stale = new GameLevel { gameId = 1, words = ["stale"] };
        Server.Accounts.Update(child.Id, account =>
            account.Player.dm = new Daily { island = reached, level = 2, gift = gift, question = [stale, stale] });

        var reply = await child.Call<Daily>("daily/question");

        Assert.Equal((island, 1, 0, 3), (reply.island, reply.level, reply.gift, reply.question.Count));
        Assert.DoesNotContain(reply.question, level => level.words.Contains("stale"));
    }

    /// <summary>
    /// The first win lies eight days back, so its answers count in the report but its time doesn't.
    /// Of the later times, 90 seconds count in full, -5 counts as nothing and 86,400 is cut to 900,
    /// which makes 990 for the one day listed. One wrong answer among the four counted for the type
    /// gives 0.25.
    /// </summary>
    [Fact]
    public async Task TheReportAddsUpAnswersAndThisWeeksTime()
    {
        var child = Child();
        await child.Win("T_0_0_1", wrong: 1);
        PassDays(8);
        await child.Win("T_0_0_1", seconds: 90);
        await child.Win("T_0_0_1", seconds: -5);
        await child.Win("T_0_0_2", seconds: 86_400);
        Server.Accounts.FinishLesson(child.Id, "0_1_1");

        var report = await child.Call<ParentsReportModel>("user/report");

        Assert.Equal([("0", 3, 1), ("1", 1, 0), ("2", 0, 0)], report.rate.Select(row => (row.book, row.count, row.done)));
        Assert.Equal([1, 1, 1, 0.25, 1, 0], report.learn.Select(row => row.error));
        Assert.Equal((8, 0.25), (report.mixed.Count, report.mixed.Single(row => row.type == "观察力").error));
        var day = Assert.Single(report.freq);
        Assert.Equal((DateTimeOffset.Parse("2027-01-12T12:00+08:00").ToUnixTimeSeconds(), 90 + 900), (day.day, day.duration));
    }
}
