/*
 * Plays the games in which a bottle, number or card is picked by sight, and checks what they show
 * and what they count. The tests read the current question from the level and compare it with the
 * nodes on screen, while FindBySightPlayer makes the taps.
 */
namespace Rezirov.Game.Tests.Games.Recognition;

public sealed class FindBySightTests
{
    private const string LongestWords = "2_4_4_4";

    /// <summary>
    /// The index is the number itself, so a cake with three candle nodes reads as "three".
    /// </summary>
    private static readonly string[] s_numbers =
        ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten"];

    [Fact]
    public void EachCakeCarriesAsManyCandlesAsItsAnswerSays()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIEyesightNum);
        while (!game.Level.HasAllStars)
        {
            game.Run(1.2f);
            string number = game.Level.CurrentAskMapWord!.word;
            game.Shot($"UIEyesightNum-{number}");
            Assert.Equal(number, s_numbers[Assert.Single(game.FindAll("CandleHorizontal")).ChildCount]);

            int stars = UITopBarBlack.Instance.CurrentStar;
            // Waiting for the star to rise keeps the next pass from checking the same question
            // again.
            game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar > stars);
        }
    }

    [Fact]
    public void AWrongTapCountsWhileTheStarFliesButNotAfterTheLastOne()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIEyesight);
        var player = (FindBySightPlayer)game.GamePlayer;
        string first = game.Level.CurrentAsk!.id;
        // Kept from the first question, since Choice judges by the current one and could return
        // another bottle later.
        var wrong = player.Choice(right: false);

        player.MakeRightMove();
        game.Tap(wrong);
        game.PlayUntil(() => game.Level.HasAllStars);
        game.Tap(game.CentreOf(wrong));

        // The tap made straight after the right answer is charged to the first question. The one
        // after the last star adds nothing, so a single row has a wrong count, and it is 1.
        var mistake = Assert.Single(GameDataModel.Data!.data, answer => answer.w > 0);
        Assert.Equal((first, 1), (mistake.id, mistake.w));
    }

    [Fact]
    public void TheLongestWordsMakeFourDifferentCards_EachWithItsWordsPicture()
    {
        using var game = Playthrough.AtLevel(LongestWords);
        game.Run(1.2f);
        game.Shot("UIEyesightUnit4Lesson1-long-words");

        var words = game.Find("Horizontal").GetAllInChildren<Label>();
        Assert.Equal(4, words.DistinctBy(label => label.Text).Count());
        Assert.All(words, word => Assert.Equal(
            ConfigWordLibraryModel.GetWordModel(ConfigWordLibraryModel.GetId(word.Text))!.sprite!.Name,
            word.Node.Parent!.Child("Picture").Require<Image>().Sprite?.Name));
    }
}
