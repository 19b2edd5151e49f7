/*
 * Checks the lookups that the configuration tables offer: their order, their treatment of repeats
 * and of ids without a row, and how they combine with the player's record. Each test fills just
 * the tables it needs through BareGame and then calls static methods of the row types. Lookups
 * that depend on the player's holdings need SignIn first, which adds the managers and sets the
 * record.
 */
namespace Rezirov.Game.Tests.Core;

public sealed class TableLookupTests : IDisposable
{
    private readonly BareGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void WordsComeInTableOrderAndSentencesBorrowThem()
    {
        m_game.Table<ConfigWordLibraryModel>(
            new() { id = "1_1_1_1_1", word = "cat" },
            new() { id = "1_1_10_1_1", word = "dog" },
            new() { id = "2_2_2_1_1", word = "pig" });
        m_game.Table<ConfigAskLibraryModel>(new() { id = "q1", yes = "Yes" }, new() { id = "q2", no = "No" });
        m_game.Table(new ConfigMapWordModel { id = "q1", word = "2_2_2_1_1" });

        var byIds = ConfigWordLibraryModel.GetWordList(["2_2_2_1_1", "none", "1_1_1_1_1", "2_2_2_1_1"]);
        // The result follows the table and not the request, keeps the repeated id and drops
        // "none".
        Assert.Equal(["cat", "pig", "pig"], byIds.Select(row => row.word));
        // Ids are matched as text, so 1_1_10_1_1 falls under "1_1_1" as well.
        Assert.Equal(["cat", "dog"], ConfigWordLibraryModel.GetWordList("1_1_1").Select(row => row.word));
        // The sound name is the id with _1 for a yes and _0 for a no. q2 has no map row, hence no
        // word.
        Assert.Equal(
            [("Yes", "q1_1", "pig"), ("No", "q2_0", null)],
            ConfigAskLibraryModel.GetAskList(["q2", "q1"]).Select(row => (row.answer, row.answerSound, row.mapWord?.word)));
    }

    [Theory]
    [InlineData("a", null, "b")]
    [InlineData("b", "a", "c")]
    [InlineData("c", "b", null)]
    [InlineData("absent", null, null)]
    public void LessonsFollowEachOtherInTableOrder(string id, string? previous, string? next)
    {
        m_game.Table<ConfigLessonModel>(new() { id = "a" }, new() { id = "b" }, new() { id = "c" });

        Assert.Equal((previous, next), (ConfigLessonModel.GetPre(id)?.id, ConfigLessonModel.GetNext(id)?.id));
    }

    [Fact]
    public void ALessonsIdsAndFilesKeepTheirOrderAndRepeats()
    {
        m_game.Table<ConfigLessonLevelModel>(new() { id = "one", data = "a&b|c-a" }, new() { id = "two", data = "/d" });
        m_game.Table(Enumerable.Repeat(new ConfigGameSourceModel { gameId = 3, source = "bg", extension = ".jpg" }, 2).ToArray());
        (string Source, string Extension)[] sources =
            [("3", ".source"), ("", ".png"), ("x", ".source"), ("map", ".png"), ("3", ".source")];
        m_game.Table(sources
            .Select(row => new ConfigLessonSourceModel { lessonId = "L", source = row.Source, extension = row.Extension })
            .ToArray());

        // Here the order is that of the request: "two" splits into an empty id and "d", "gone" has
        // no row, and "one" yields a, b, c, a.
        Assert.Equal(["", "d", "a", "b", "c", "a"], ConfigLessonLevelModel.GetLevelAllSource("two/gone/one"));
        // A ".source" row names a game by number and takes that game's file, once even though the
        // game's row is doubled. "x" is no number and the empty name is dropped, but the repeated
        // source row counts again.
        Assert.Equal(["bg.jpg", "map.png", "bg.jpg"], ConfigLessonSourceModel.GetSourceList("L"));
    }

    [Theory]
    [InlineData(0, new[] { 104, 101, 102 })]
    [InlineData(10, new[] { 104, 101, 102, 103 })]
    [InlineData(25, new[] { 101, 102, 103, 104, 1000 })]
    [InlineData(9999999, new[] { 101, 102, 103, 104, 1000 })]
    public void TheEditorOffersOwnedPiecesAndThoseUpToTheNextLevel(int yellowStars, int[] offered)
    {
        m_game.Table<ConfigFurnitureModel>(
            new() { id = 1000, star = 1000000 }, new() { id = 103, star = 20 }, new() { id = 104, star = 1000000 },
            new() { id = 101, star = 0 }, new() { id = 102, star = 10 });
        int[] owned = [1000, 555, 104];
        SignIn(new UserModel { ys = yellowStars, ft = [.. owned.Select(id => new Count { index = id, count = 1 })] });

        // With 0 stars the next threshold is 10, so 101 and 102 join the owned 104. With 25 the
        // next is 1000000, which lets in the whole table in order of id.
        Assert.Equal(offered, ConfigFurnitureModel.GetFrurnByStar().Select(row => row.id));
        // The star total has no influence here; 555 drops out because the table lacks it.
        Assert.Equal([1000, 104], ConfigFurnitureModel.GetNewFrurnByStar().Select(row => row.id));
    }

    [Fact]
    public void CollectionsAddUpWhatThePlayerHoldsAndSkipWhatMakesNoSense()
    {
        m_game.Table(new ConfigFlotageModel { id = 7 });
        m_game.Table<ConfigBadgeModel>(new() { id = 1, book = 1, unit = 1 }, new() { id = 1, book = 1, unit = 2 });
        m_game.Table<ConfigLessonMonsterModel>(new() { id = 0, animation = "x/hop/spin" }, new() { id = 1, animation = "x" });
        (string Id, GiftType Type)[] gifts =
        [
            ("7", GiftType.Flotage),
            ("seven", GiftType.Flotage),
            ("8", GiftType.Flotage),
            ("7", GiftType.Seed),
            ("7", GiftType.Flotage),
        ];
        SignIn(new UserModel
        {
            gift = [.. gifts.Select(gift => new Gift { id = gift.Id, type = (int)gift.Type, count = 2 })],
            mb = [new() { book = 1, unit = 2 }, new() { book = 2, unit = 1 }],
        });

        // Two gifts of id 7 with 2 each make 4. "seven" is no number, 8 has no row, and the seed
        // gift is of another type.
        Assert.Equal((7, 4), (ConfigFlotageModel.GetFlotage().Single().id, ConfigFlotageModel.GetFlotageCount(7)));
        // The table has two badges for book 1, of which the player holds unit 2; the badge of book
        // 2 does not count.
        Assert.Equal((1, 2), (ConfigBadgeModel.GeCurStar(1), ConfigBadgeModel.GetMaxStar(1)));
        // A value of one part and a missing row both give an empty text, not an exception.
        Assert.Equal(["spin", "", ""], new[] { 0, 1, 2 }.Select(ConfigLessonMonsterModel.GetAnimation));
        Assert.Equal(["", ""], new[] { 1, 2 }.Select(ConfigLessonMonsterModel.GetRandomAnimation));
    }

    [Theory]
    [InlineData("2027-01-03 23:59:59", null)]
    [InlineData("2027-01-04 00:00:00", "monday 1")]
    [InlineData("2027-01-10 23:30:00", "sunday 1")]
    [InlineData("2027-01-11 00:00:00", "monday 2")]
    public void AVoiceTreeWeekEndsJustBeforeItsEndDay(string time, string? word)
    {
        m_game.Table<ConfigVoiceTreeModel>(
            new() { StartDay = "soon", EndDay = "2099-01-01T00:00:00", Monday = "malformed", Sunday = "malformed" },
            new() { StartDay = "2027-01-04T00:00:00", EndDay = "2027-01-11T00:00:00", Monday = "monday 1", Sunday = "sunday 1" },
            new() { StartDay = "2027-01-11T00:00:00", EndDay = "2027-01-18T00:00:00", Monday = "monday 2" });

        // A week includes its start and excludes its end, so midnight on the 11th belongs to the
        // second row. The first row is passed over because "soon" is no date, although its end day
        // lies far ahead.
        Assert.Equal(word, ConfigVoiceTreeModel.GetVoiceTreeSomeDayDate(DateTime.Parse(time)));
    }

    [Theory]
    [InlineData("pea|ach|bean", 3)]
    [InlineData("pea", 2)]
    public void TheParentsGateShowsExactlyOneWordThatPasses(string wrongWords, int shown)
    {
        m_game.Resource("Localization/Test.json", """{"parent_check_key2":"ends with _"}""");
        Localization.Language = "Test";
        // "ach" is listed as wrong but ends with "ch" and would pass, so it must not be shown:
        // pea, bean and one right word make 3.
        var question =
            new ConfigParentCheckModel { mode = "end", keyword = "ch", rightword = "peach|beach", wrongword = wrongWords };

        var draws = Enumerable.Range(0, 40).Select(_ => question.GetShowWord()).ToList();

        Assert.Equal("ends with ch", question.GetTitle());
        Assert.All(draws, words => Assert.Equal((shown, 1), (words.Distinct().Count(), words.Count(question.IsRight))));
        // Over the 40 draws the right word has to turn up in every position, or its place would
        // give it away.
        Assert.Equal(shown, draws.Select(words => words.FindIndex(question.IsRight)).Distinct().Count());
    }

    private void SignIn(UserModel user)
    {
        // TimeManager comes before Player, as in the constructor of PlayerTests.
        m_game.Add<TimeManager>();
        m_game.Add<Player>().SetUserModel(user);
    }
}
