namespace Rezirov.Game.Tests.Games.Recognition;

public sealed class FindBySightTests
{
    private static readonly string[] s_numbers = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten"];

    [Fact]
    public void EachCakeCarriesAsManyCandlesAsItsAnswerSays()
    {
        using var game = Playthrough.AtLevel(BuiltCourse.FirstLevelOf(UIStatusName.UIEyesightNum));
        while (!game.Level.HasAllStars)
        {
            game.Run(1.2f);
            string number = game.Level.CurrentAskMapWord!.word;
            game.Shot($"UIEyesightNum-{number}");
            Assert.Equal(number, s_numbers[Assert.Single(game.FindAll("CandleHorizontal")).ChildCount]);

            int stars = UITopBarBlack.Instance.CurrentStar;
            game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar > stars);
        }
    }

    [Fact]
    public void AWrongTapCountsWhileTheStarFliesButNotAfterTheLastOne()
    {
        using var game = Playthrough.AtLevel(BuiltCourse.FirstLevelOf(UIStatusName.UIEyesight));
        var player = (FindBySightPlayer)game.GamePlayer;
        string first = game.Level.CurrentAsk!.id;
        var wrong = player.Choice(right: false);

        player.MakeRightMove();
        game.Tap(wrong);
        game.PlayUntil(() => game.Level.HasAllStars);
        game.Tap(game.CentreOf(wrong));

        Assert.Equal([(first, 1)], GameDataModel.Data!.data.Where(answer => answer.w > 0).Select(answer => (answer.id, answer.w)));
    }

    [Fact]
    public void TheLongestWordsMakeFourDifferentCards()
    {
        var level = BuiltCourse.Levels.Single(row => row.ReturnID == "2_4_4" && row.gameId == (int)UIStatusName.UIEyesightUnit4Lesson1);
        using var game = Playthrough.AtLevel(level.id);
        game.Run(1.2f);
        game.Shot("UIEyesightUnit4Lesson1-long-words");

        Assert.Equal(4, game.Find("Horizontal").GetAllInChildren<Label>().DistinctBy(label => label.Text).Count());
    }
}
