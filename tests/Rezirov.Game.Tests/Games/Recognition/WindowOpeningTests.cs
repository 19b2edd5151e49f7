/*
 * Follows the window game through its showing of the words, its question and its last star. The
 * tests tap at moments when a tap should count and at moments when it should not, and read the
 * open windows, stars and sounds to tell which happened.
 */
namespace Rezirov.Game.Tests.Games.Recognition;

public sealed class WindowOpeningTests
{
    private const string FourTurns = "2_4_4_1";

    [Fact]
    public void WindowsShowTheirWordsInTurnAndAnswerOneTapAtATimeOnceAsked()
    {
        using var game = Playthrough.AtLevel(FourTurns);
        var player = (WindowOpeningPlayer)game.GamePlayer;
        int OpenWindows() => game.FindAll("WindowOpen").Count;

        game.Run(1);
        Assert.Equal(1, OpenWindows());
        game.Run(1);
        Assert.Equal(2, OpenWindows());
        game.Shot("UILookWindow-two-open");
        game.Run(1.2f);
        // The windows have shut again by now, but the right one does not open for a tap that comes
        // this early.
        game.Tap(player.Window(right: true));
        Assert.Equal(0, OpenWindows());

        // TryWrongMove reports false until the question is asked, so this taps one wrong window as
        // soon as that is possible. The right window tapped straight after stays shut: one window
        // is open and no star is won.
        game.RunUntil(player.TryWrongMove);
        game.Tap(player.Window(right: true));
        game.Run(1.8f);
        Assert.Equal(1, OpenWindows());
        Assert.Equal(0, UITopBarBlack.Instance.CurrentStar);
        game.AssertNoProblems();
    }

    [Fact]
    public void TheBubbleSaysItsWordOnceInALaterTurnAndNothingAfterTheLast()
    {
        using var game = Playthrough.AtLevel(FourTurns);
        var player = (WindowOpeningPlayer)game.GamePlayer;
        // Three stars put the level in its fourth and last turn.
        game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar == 3);
        game.Run(4);
        game.Shot("UILookWindow-four-open");
        game.RunUntil(() => player.IsAsked);

        // Leaves only the bubble's own sound to compare, so a word said twice would fail.
        game.PlayedSounds.Clear();
        game.Tap("ImgDialogContent");
        Assert.Equal([game.Level.CurrentWord!.id], game.PlayedSounds);

        // The level has more words than turns, so the turn index now points at one that was never shown.
        game.PlayUntil(() => game.Level.HasAllStars);
        game.Tap(game.CentreOf(game.Find("ImgDialogContent")));
        Assert.DoesNotContain(game.Level.CurrentWord!.id, game.PlayedSounds);
    }
}
