using System.Globalization;
using Rezirov.Game.Tests.Home;
using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.Social;

public sealed class VisitorRecordTests
{
    private static readonly DateTime s_now = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);

    [Theory]
    [InlineData(1 * 86400.0, "24小时前 03月09日")]
    [InlineData(1.5 * 86400, "1天前 03月09日")]
    [InlineData(7 * 86400.0, "7天前 03月03日")]
    [InlineData(30 * 86400.0, "2周前 02月08日")]
    [InlineData(45 * 86400.0, "1个月前 01月24日")]
    [InlineData(90.0, "1分钟前 03月10日")]
    [InlineData(60.0, "60秒前 03月10日")]
    [InlineData(0.5, "1秒前 03月10日")]
    [InlineData(-3600.0, "1秒前 03月10日")]
    public void How_long_ago_a_visit_was(double secondsAgo, string text) =>
        Assert.Equal(text, VisitTime.Since(s_now.AddSeconds(-secondsAgo), s_now));

    [Fact]
    public void Visits_of_more_than_two_months_ago_give_the_short_date()
    {
        var date = s_now.AddDays(-61);
        Assert.Equal("更早 " + date.ToString("d", CultureInfo.CurrentCulture), VisitTime.Since(date, s_now));
    }

    [Fact]
    public void Each_row_shows_its_visitor_and_rows_that_share_a_picture_each_get_it()
    {
        using var relay = new Relay();
        using var game = AtHomeTree(relay);
        long now = game.Server.Time.GetUtcNow().ToUnixTimeSeconds();
        relay.Answer("user/guest", Relay.Envelope(new VisitorRecordModel
        {
            visitors =
            [
                Row("Leo", behavior: 1, avatarId: 2, sex: 0, at: now - 120),
                Row("Mia", behavior: -1, avatarId: 2, sex: 1, at: now - 7200),
                Row("Ann", behavior: 2, avatarId: 3, sex: 1, at: now - (3 * 86400)),
            ],
            TotalVisitors = 12,
            NewVisitors = 3,
        }));

        game.Tap("VisitorRecord");
        game.WaitFor(UIPopupName.UIVisitorRecord);
        game.Run(0.5f);
        game.Shot("UIVisitorRecord-kinds");

        var rows = Node.FindAllOfType<UIVisitorRecordItem>();
        Assert.Equal(("12", "3"), (game.TextOf("TxtTotalNum"), game.TextOf("TxtNewVisitorNum")));
        Assert.Equal(["Leo", "Mia", "Ann"], rows.Select(row => Text(row, "TextVisitorName")));
        Assert.All(rows, row => Assert.NotNull(row.Get<Image>("ImageAvatar")?.Sprite));
        Assert.Equal(["Behavior1", null, "Behavior2"], rows.Select(row => Shown(row, "NeighborBehavior")));
        Assert.Equal(["UISex0", "UISex1", "UISex1"], rows.Select(row => Shown(row, "ImgSex")));
        Assert.Equal(["2分钟前", "2小时前", "3天前"], rows.Select(row => Text(row, "TextTime", "TextTime1").Split(' ')[0]));
        game.AssertNoProblems();
    }

    [Fact]
    public void An_empty_book_says_so_and_sends_the_child_visiting()
    {
        using var relay = new Relay();
        using var game = AtHomeTree(relay);
        relay.Answer("user/guest", Relay.Envelope(new VisitorRecordModel()));

        game.Tap("VisitorRecord");
        game.WaitFor(UIPopupName.UIVisitorRecord);
        game.Run(0.5f);
        game.Shot("UIVisitorRecord-empty");

        Assert.True(game.IsShown("Empty"));
        Assert.Equal(("0", "0"), (game.TextOf("TxtTotalNum"), game.TextOf("TxtNewVisitorNum")));
        game.Tap("ImgClose");
        game.Run(0.5f);
        Assert.Equal(UIPopupName.None, game.TopPopup);

        game.Tap("VisitorRecord");
        game.WaitFor(UIPopupName.UIVisitorRecord);
        game.Run(0.5f);
        game.Tap("BtnVisitNeighbours");
        game.WaitFor(UIStatusName.UINeighbor);
        Assert.Equal(UIPopupName.None, game.TopPopup);
        game.AssertNoProblems();
    }

    private static Playthrough AtHomeTree(Relay relay)
    {
        var game = Playthrough.AtMenu(options: relay.Options);
        new Decorator(game).EnterTree();
        return game;
    }

    private static VisitorRecord Row(string name, int behavior, int avatarId, int sex, long at) =>
        new() { id = name, name = name, avatarId = avatarId, behavior = behavior, sex = sex, date = at, decorate = 40 };

    private static string Text(UIVisitorRecordItem row, params string[] labels) =>
        labels.Select(name => row.Get<Label>(name)).First(label => label!.Node.ActiveInHierarchy)!.Text;

    private static string? Shown(UIVisitorRecordItem row, string name) =>
        row.Get<Image>(name) is { Node.ActiveInHierarchy: true } image ? image.Sprite?.Name : null;
}
