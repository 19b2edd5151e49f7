/*
 * Plays two ball-drop levels and checks which remove buttons show, when a tap takes effect and how
 * a confirm is counted. Each test opens its own Playthrough, runs past the opening before it reads
 * the window, and ends by asserting that no problems came up. Balls and BottomWord read the tubes
 * from the live scene, with tubes numbered from 1.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

public sealed class BallDropTests
{
    private const string ThreeTubes = "1_6_1_7";
    private const string FourTubes = "0_4_1_7";
    private const float OpeningSeconds = 3.3f;

    [Fact]
    public void OnlyTheButtonsOfWrongTubesShowAndTheyTakeTurnsLeftToRight()
    {
        using var game = Playthrough.AtLevel(FourTubes);
        var window = (UIDropBall)game.Level;
        game.Run(OpeningSeconds);
        game.Shot("UIDropBall4Row-first-turn");
        // The answer joins one word per tube with underscores, so tube 1 is compared with
        // answer[0].
        string[] answer = window.CurrentAsk!.answer.Split('_');
        for (int tube = 1; tube <= 4; tube++)
            Assert.Equal(BottomWord(game, tube) != answer[tube - 1], game.IsShown($"ButtonRemove{tube}"));

        // A later tube's ball stays put while an earlier tube is wrong.
        int wrong = Enumerable.Range(1, 4).First(tube => BottomWord(game, tube) != answer[tube - 1]);
        // With tube 2 wrong, Range(3, 2) looks at tubes 3 and 4; with tube 4 wrong the range is
        // empty. FirstOrDefault then gives 0, which is no tube's number, and the out-of-turn tap
        // is skipped.
        int later = Enumerable.Range(wrong + 1, 4 - wrong).FirstOrDefault(tube => game.IsShown($"ButtonRemove{tube}"));
        if (later > 0)
        {
            int balls = Balls(game, later).Count;
            game.Tap($"ButtonRemove{later}");
            game.Run(1);
            // Comparing the non-trigger balls with the earlier full count also fails if a ball is
            // still in the tube but its collider has become a trigger.
            Assert.Equal(balls, Balls(game, later).Count(ball => !ball.Ball.Node.Get<Collider>()!.IsTrigger));
        }

        game.Tap($"ButtonRemove{wrong}");
        Assert.False(window.canclick);
        game.Run(1);
        Assert.True(window.canclick);
        // The tube holds four balls after the drop too, so the count alone cannot tell that a ball
        // was dropped.
        Assert.Equal(4, Balls(game, wrong).Count);
        game.AssertNoProblems();
    }

    [Fact]
    public void HoldingThePictureShowsTheAnswerAndOneConfirmEarnsOneStar()
    {
        using var game = Playthrough.AtLevel(ThreeTubes);
        game.Run(OpeningSeconds);
        Assert.False(game.IsShown("TextSentence"));
        var picture = game.CentreOf(game.Find("ImageWord"));
        game.Press(picture);
        game.Step();
        Assert.Equal("Yes, I can.", game.TextOf("TextSentence"));
        game.Release(picture);
        game.Step();
        Assert.False(game.IsShown("TextSentence"));

        game.PlayUntil(() => game.IsShown("ButtonOK"));
        game.Shot("UIDropBall-spelled");
        Assert.DoesNotContain(Enumerable.Range(1, 3), tube => game.IsShown($"ButtonRemove{tube}"));
        // The point is taken once while the button shows, so the second tap lands on the same spot
        // whatever the first did to the button.
        var ok = game.CentreOf(game.Find("ButtonOK"));
        game.Tap(ok);
        game.Tap(ok);
        game.Run(4);
        Assert.Equal(1, UITopBarBlack.Instance.CurrentStar);
        game.AssertNoProblems();
    }

    private static List<UIDropBallItem> Balls(Playthrough game, int tube) =>
        game.Level.Get($"InitPosition{tube}")!.GetAllInChildren<UIDropBallItem>();

    private static string BottomWord(Playthrough game, int tube) =>
        Balls(game, tube).MinBy(ball => ball.Node.Position.Y)!.Word.Text;
}
