/*
 * Plays the first memory card level and checks its guide, its growing deals and its handling of
 * too few words. MemoryCardsPlayer serves both as the hand that plays and as the view of the
 * dealer's cards.
 */
namespace Rezirov.Game.Tests.Games;

public sealed class MemoryCardsTests
{
    private static string Level => BuiltCourse.FirstLevelOf(UIStatusName.UITurnCardGame2);

    [Fact]
    public void OnlyTheGuidedCardTurnsAndNoneDuringThePreview()
    {
        using var game = Playthrough.AtLevel(Level);
        var player = (MemoryCardsPlayer)game.GamePlayer;
        var cards = player.Dealer.CardList;

        // No hidden card among those dealt means the preview is on, with the cards face up.
        game.RunUntil(() => cards.Count > 0 && player.Hidden is []);
        game.Run(0.5f);
        game.Tap(cards[0].Node);
        game.RunUntil(() => player.IsGuideShown);
        game.Tap(cards[3].Node);
        game.Run(1);
        Assert.Equal(cards, player.Hidden);

        game.PlayUntil(() => cards.TrueForAll(card => card.Solved));
        Assert.False(player.IsGuideShown);
    }

    [Fact]
    public void DealsGrowAndEachSizeKeepsItsFewestMoves()
    {
        using var game = Playthrough.AtLevel(Level);
        var player = (MemoryCardsPlayer)game.GamePlayer;
        Preferences.SetInt("Memory_2_Pairs", 5);
        Preferences.SetInt("Memory_3_Pairs", 3);

        game.PlayUntil(() => player.Dealer.CardList.Count == 6);
        game.RunUntil(player.TryWrongMove);
        game.RunUntil(() => player.Dealer.CanPick);
        Assert.Equal(6, player.Hidden.Count);
        Assert.Equal(("步数 1", "最佳 3"), (game.TextOf("LabelTotalMoves"), game.TextOf("LabelBestMoves")));

        // Three hidden of eight means two solved pairs and one card turned, a mid-play state for
        // the picture.
        game.PlayUntil(() => player.Dealer.CardList.Count == 8 && player.Dealer.CanPick && player.Hidden.Count == 3);
        game.Shot("UITurnCardGame2-four-pairs");
        game.FinishLevel();
        // Two pairs solved in 2 moves replace the stored 5. Three pairs took one mismatch and
        // three matches, 4 moves, so the stored 3 stands. Four pairs, with nothing stored by this
        // test, record 4.
        Assert.Equal([2, 3, 4], Enumerable.Range(2, 3).Select(pairs => Preferences.GetInt($"Memory_{pairs}_Pairs")));
    }

    [Fact]
    public void TooFewWordsAreLoggedAndTheBackButtonStillLeaves()
    {
        using var game = Playthrough.AtLevel(Level);
        var window = game.Level;
        window.Node.Require<TurnCardGameControllerCanvas>().SetCardFront([window.CurrentWord!]);
        window.PlayGame();
        game.Run(3);
        Assert.Contains("the level has 1", Assert.Single(game.Problems));

        game.Tap(UITopBarBlack.Instance.Get("ImageBack")!);
        game.RunUntil(() => !window.IsAlive);
    }
}
