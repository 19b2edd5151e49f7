/*
 * Checks the parents' report behind the gate: two progress bars, two radars, a sentence of advice
 * and a week of minutes. One test plays a real level first and expects the report to reflect it.
 * The others register a written user/report answer on a Relay and then call AtCentre, which starts
 * a game at the menu, passes the gate and lets two seconds run, so the answer has to be registered
 * before that call. Values are then read from the live nodes through the helpers at the end.
 */
using Rezirov.Game.Tests.Server;
using static Rezirov.Game.Tests.Parents.ParentsGateTests;

namespace Rezirov.Game.Tests.Parents;

public sealed class StudyReportTests
{
    private const float BarSeconds = 2;
    /// <summary>
    /// The length of a corner at full reach. Reaches divides by it, so a corner 85 long reads as
    /// 0.5.
    /// </summary>
    private const int Corner = 170;

    /// <summary>
    /// A skill's index here is its axis on SixPolygon, so the order is part of what the tests
    /// expect.
    /// </summary>
    private static readonly string[] s_skills = ["单词拼写", "拼写句子", "单词语音识别", "单词音与图", "单词图与形", "单句"];

    [Fact]
    public void AfterALevelTheReportShowsTheBooksTheLevelsSkillAndTodaysMinutes()
    {
        using var game = Playthrough.AtMenu((accounts, id) =>
        {
            accounts.OpenLevel(id, "T_0_0_1");
            accounts.FinishLesson(id, "0_1_1");
            accounts.FinishLesson(id, "0_1_2");
        });
        game.OpenLevel("T_0_0_1");
        // The start and end of this play, s and e, are kept because the expected weekday and
        // minutes are worked out from them below.
        var played = game.FinishLevel().data!;
        game.WaitFor(UIPopupName.UIVictoryWindow);
        game.RunUntil(() => game.IsShown("ImageFinish"));
        game.Tap("ImageFinish");
        game.WaitFor(UIStatusName.UIMainMenu);

        PassGate(game);
        game.Run(BarSeconds);
        game.Shot("UIParentsCtrl-report");

        // Two of the course's lessons are done, as the menu counts them, and none of the spelling book's words.
        int lessons = ConfigManager.Rows<ConfigLessonModel>().Count;
        Assert.Equal(($"{200f / lessons:F0}%", "0%"), (game.TextOf("PemoSchoolSlider"), game.TextOf("SliderSuperSpellWords")));
        var level = ConfigLessonLevelModel.GetLevelModel("T_0_0_1")!;
        // The level's game must teach one of s_skills, since an index of -1 would make every
        // expected corner 0.
        int skill = Array.IndexOf(s_skills, ConfigGameLibraryModel.GetModel(level.gameId)!.teachType);
        Assert.Equal(Enumerable.Range(0, 6).Select(axis => axis == skill ? 1f : 0), Reaches(game, "SixPolygon"));
        Assert.StartsWith("通过我们测试发现" + Player.Instance.GetUserModel()!.n + ",", game.TextOf("Suggest"));

        var today = Utility.GetLocalTimeFromSecond(played.e).DayOfWeek;
        // One play counts for at most 15 minutes, and halves round up: 90 seconds give 2, and an
        // hour gives 15.
        int minutes = (int)Math.Round(Math.Min(played.e - played.s, 15 * 60) / 60.0, MidpointRounding.AwayFromZero);
        Assert.Equal($"<color=#7F9D6BFF>{minutes}</color> Min", DayLabel(game, today));
        Assert.All(Enum.GetValues<DayOfWeek>().Where(day => day != today), day => Assert.Equal("0 Min", DayLabel(game, day)));
        game.AssertNoProblems();
    }

    /// <summary>
    /// A row reads book:count:done. In the first case the school bar is (30+50+40)/(100+100+50) =
    /// 48%, and the spelling bar is book 2's 40 over the 200 counted in the rows before it, 20%.
    /// Listed first, book 2 has nothing before it and its bar is full. Book 9 enters neither bar,
    /// more done than counted stops at 100%, and no rows give 0%.
    /// </summary>
    [Theory]
    [InlineData("0:100:30 1:100:50 2:50:40", "48%", "20%")]
    [InlineData("2:50:40 0:100:30 1:100:50", "48%", "100%")]
    [InlineData("0:100:30 9:100:100", "30%", "0%")]
    [InlineData("2:80:0 2:10:0", "0%", "0%")]
    [InlineData("0:10:30 2:5:50", "100%", "100%")]
    [InlineData("", "0%", "0%")]
    public void TheSchoolBarAddsUpEveryBookAndTheSpellingBarMeasuresItsBookAgainstTheBooksBeforeIt(
        string rate, string school, string spelling)
    {
        using var relay = new Relay();
        relay.Answer("user/report", Relay.Envelope(new ParentsReportModel { rate = [.. Rows(rate)] }));
        using var game = AtCentre(relay);

        Assert.Equal((school, spelling), (game.TextOf("PemoSchoolSlider"), game.TextOf("SliderSuperSpellWords")));
        // The text is in percent but the slider holds a fraction, so 48% must stand at 0.48.
        Assert.Equal(float.Parse(school.TrimEnd('%')) / 100, Bar(game, "PemoSchool"), tolerance: 0.001f);

        // Removing empty entries makes an empty rate yield no rows; otherwise its one empty piece
        // would fail at row[1].
        static IEnumerable<ParentReport> Rows(string rate) => rate.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(row => row.Split(':'))
            .Select(row => new ParentReport { book = row[0], count = int.Parse(row[1]), done = int.Parse(row[2]) });
    }

    /// <summary>
    /// Each corner is 1 minus the error, so 0.25 reaches 0.75. Skills without a row stay at 0, and
    /// an unknown type changes no corner. In the sentence the two mixed skills tied at 1 are both
    /// named as best, while the weakest, at 0.2, is chosen among the skills that have a row, not
    /// from the empty axes.
    /// </summary>
    [Fact]
    public void TheRadarsShowOneMinusTheErrorAndTheSentenceNamesTheBestAndTheWeakest()
    {
        using var relay = new Relay();
        relay.Answer("user/report", Relay.Envelope(new ParentsReportModel
        {
            learn = [Skill("单词拼写", 0.25), Skill("单句", 0.9), Skill("unknown", 0.5), Skill("单词音与图", 0.1)],
            mixed = [Skill("观察力", 0.5), Skill("记忆力", 0), Skill("判断力", 0.8), Skill("专注力", 0)],
        }));
        using var game = AtCentre(relay);
        ShotScrolled(game, "UIParentsCtrl-radars", 440);

        Assert.Equal([0.75f, 0, 0, 0.9f, 0, 0.1f], Reaches(game, "SixPolygon"));
        Assert.Equal([0.5f, 0, 0, 1, 0.2f, 0, 1, 0], Reaches(game, "EightPolygon"));
        string name = Player.Instance.GetUserModel()!.n;
        Assert.Equal($"通过我们测试发现{name},听到单词就能找到对应的图片，句子的听说还需要多练习，可以每天说一说学过的句子。"
            + $"在游戏中{name}表现出超高的记忆力和专注力,判断力还可以再提高，可以多玩选择和判断的小游戏。", game.TextOf("Suggest"));
    }

    /// <summary>
    /// One row is best and weakest at once. Neither is then named, and only the fixed words of the
    /// sentence remain around the gaps.
    /// </summary>
    [Fact]
    public void WithASingleRowTheRadarShowsItButTheSentenceLeavesItsPartsOut()
    {
        using var relay = new Relay();
        relay.Answer("user/report", Relay.Envelope(new ParentsReportModel
        {
            learn = [Skill("单句", 0.5)],
            mixed = [Skill("观察力", 0.5)],
        }));
        using var game = AtCentre(relay);

        Assert.Equal(0.5f, Reaches(game, "SixPolygon")[5], tolerance: 0.001f);
        string name = Player.Instance.GetUserModel()!.n;
        Assert.Equal($"通过我们测试发现{name},在游戏中{name}表现出超高的和,", game.TextOf("Suggest"));
    }

    [Fact]
    public void TheWeekShowsMinutesByLocalWeekday_CapsTheLabelButNotTheBar_AndTheLaterRowOfADayWins()
    {
        // Half a minute past local midnight: in a zone ahead of UTC, a weekday taken in UTC would
        // come out as Sunday.
        var monday = new DateTimeOffset(new DateTime(2027, 1, 11, 0, 0, 30, DateTimeKind.Local)).ToUnixTimeSeconds();
        const long Day = 24 * 60 * 60;
        using var relay = new Relay();
        relay.Answer("user/report", Relay.Envelope(new ParentsReportModel
        {
            freq =
            [
                new() { day = monday, duration = 600 },
                new() { day = monday + Day, duration = 5400 },
                new() { day = monday + (2 * Day), duration = 90 },
                new() { day = monday + (3 * Day), duration = 89 },
                new() { day = monday - (7 * Day), duration = 1200 },
            ],
        }));
        using var game = AtCentre(relay);
        ShotScrolled(game, "UIParentsCtrl-week", 1180);

        // Monday shows the 1200 seconds of the row a week earlier, because that row comes later in
        // the list than the 600. Tuesday's 90 minutes read 45, 90 seconds round up to 2 and 89
        // round down to 1. Days without a row show a plain 0 Min without colour tags.
        Assert.Equal(["20", "45", "2", "1", "0 Min", "0 Min", "0 Min"], DaysMonday().Select(day => Minutes(DayLabel(game, day))));
        Assert.Equal([20, 45, 2, 1, 0, 0, 0], DaysMonday().Select(day => game.Find(day.ToString()).Require<Slider>().Value));
        var line = game.Find("Trend").Require<Line>().Points;
        Assert.Equal(304, line.Count);
        var marker = game.Find("Tuesday").SelfAndDescendants().Single(node => node.Name == "Image");
        // The marker is brought into WeeklyFreq's own space, where the line's points are compared
        // with it, to show that the trend passes through Tuesday's marker.
        Assert.Contains(line, point => Vector2.Distance(point, game.Find("WeeklyFreq").ToLocal(marker.Position)) < 1);

        // Taking the remainder by 7 puts Sunday last: 1 to 6 are Monday to Saturday, and 7 becomes
        // 0.
        static IEnumerable<DayOfWeek> DaysMonday() => Enumerable.Range(1, 7).Select(day => (DayOfWeek)(day % 7));

        // Splitting a coloured label at its angle brackets gives an empty piece, the tag, and then
        // the number at index 2.
        static string Minutes(string label) => label.StartsWith('<') ? label.Split('>', '<')[2] : label;
    }

    /// <summary>
    /// The caller owns the returned game. Tests declare the relay first, so the game is disposed
    /// before the relay it talks to.
    /// </summary>
    private static Playthrough AtCentre(Relay relay)
    {
        var game = Playthrough.AtMenu(options: relay.Options);
        PassGate(game);
        game.Run(BarSeconds);
        return game;
    }

    /// <summary>A picture of the report scrolled that far down.</summary>
    private static void ShotScrolled(Playthrough game, string name, float depth)
    {
        var content = game.Find("ReportContent");
        var rest = content.AnchoredPosition;
        content.AnchoredPosition = rest with { Y = depth };
        game.Step();
        game.Shot(name);
        // Put back and stepped once more, so that later checks read positions from the unscrolled
        // layout.
        content.AnchoredPosition = rest;
        game.Step();
    }

    private static ParentReport Skill(string type, double error) => new() { type = type, error = error };

    private static float Bar(Playthrough game, string bar) => game.Find(bar).Children[0].Require<Slider>().Value;

    /// <summary>How far each corner of a radar reaches, as a share of its full reach.</summary>
    private static List<float> Reaches(Playthrough game, string radar)
    {
        // Vertices come in threes, one triangle per axis, and the second of each three is the
        // corner measured. Rounding to three places allows exact comparison with values such as
        // 0.9.
        var vertices = game.Find(radar).Require<UIPropWidget>().Vertices;
        return [.. Enumerable.Range(0, vertices.Count / 3).Select(k => MathF.Round(vertices[(3 * k) + 1].Length() / Corner, 3))];
    }

    private static string DayLabel(Playthrough game, DayOfWeek day) => game.Find(day.ToString()).GetInChildren<Label>()!.Text;
}
