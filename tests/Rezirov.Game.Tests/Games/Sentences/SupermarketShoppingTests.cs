/*
 * Plays the supermarket shops and checks what the board asks, what lands in the bag and which
 * drops are counted as answers. The tests that drag by hand first wait for TextShoppingWord to
 * fill, then pick a right or wrong product from the table through Product. Wrong answers are read
 * from the result that FinishLevel returns, where w holds the wrong count of a word.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

public sealed class SupermarketShoppingTests
{
    private static List<Node> Products(Playthrough game) =>
        [
            .. game.Level.Node.GetAllInChildren<ShopProductSelectCtrl>()
                .Select(piece => piece.Node)
                .Where(piece => piece.IsInside(game.Find("TableBottlesPosion"))),
        ];

    /// <summary>
    /// Asks the game itself which product is wanted, and throws if none on the table matches.
    /// </summary>
    private static Node Product(Playthrough game, bool right) =>
        Products(game).First(product => ((SupermarketShoppingGame)game.Level).IsWanted(product) == right);

    [Fact]
    public void TheQuestionShopAsksThenAnswersThenShowsTheWayAndPutsTheBoughtProductInTheCart()
    {
        using var game = Playthrough.AtGame(UIStatusName.UISupermarketShoppingUnit3Lesson2);
        // Taken before the purchase, because the bought product's name is compared with this
        // turn's answer afterwards.
        var ask = game.Level.CurrentAsk!;
        game.RunUntil(() => game.TextOf("TextShoppingWord") != "");

        Assert.Equal(ask.yes.Replace('_', ' '), game.TextOf("TextShoppingWord"));
        Assert.Equal(ask.ask.Replace('_', ' '), game.TextOf("TextAsk"));
        Assert.Equal(3, Products(game).Count);
        Assert.False(game.GamePlayer.IsGuideShown);
        game.RunUntil(() => game.GamePlayer.IsGuideShown);
        string[] spoken = [ConfigMapSoundModel.GetSound(ask.id), ConfigMapSoundModel.GetSound(ask.yesSound)];
        // Keeping only these two clips from all that was played makes the comparison check their
        // order, question before answer, and that neither was repeated.
        Assert.Equal(spoken, game.PlayedSounds.Where(spoken.Contains));
        game.Shot("UISupermarketShoppingUnit3Lesson2-guided");

        game.Drag(Product(game, right: true), game.Find("PacketContainer"));
        game.Run(0.5f);
        var bought = Assert.Single(game.Find("PacketContainer").Children);
        // The clone suffix shows that the bag receives a copy of the product.
        Assert.Equal(UISupermarketShoppingUnit3Lesson2.ProductName(ask.yes) + Node.CloneSuffix, bought.Name);
        Assert.False(game.GamePlayer.IsGuideShown);
        game.RunUntil(() => game.TextOf("TextShoppingWord") == "");
        Assert.False(game.IsShown("TextAsk"));
        game.AssertNoProblems();
    }

    [Fact]
    public void OnlyTheCartJudgesADropAndAWrongOneCountsForTheWordOfTheTurn()
    {
        using var game = Playthrough.AtGame(UIStatusName.UISupermarketShopping);
        string word = game.Level.CurrentWord!.id;
        game.RunUntil(() => game.TextOf("TextShoppingWord") != "");

        // A wrong product let go over another product must count for nothing; only the second
        // drop, on the container, makes up the single wrong answer expected below.
        game.Drag(Product(game, right: false), Product(game, right: true));
        game.Run(1);
        game.Drag(Product(game, right: false), game.Find("PacketContainer"));
        game.Run(2);

        Assert.Equal(0, UITopBarBlack.Instance.CurrentStar);
        Assert.Empty(game.Find("PacketContainer").Children);
        var wrong = Assert.Single(game.FinishLevel().data!.data, answer => answer.w > 0);
        Assert.Equal((word, 1), (wrong.id, wrong.w));
    }

    /// <summary>A copy lies in the bag from its purchase on; only dragging it there again is a drop.</summary>
    [Theory]
    [InlineData(UIStatusName.UISupermarketShopping)]
    [InlineData(UIStatusName.UISupermarketShoppingUnit3Lesson2)]
    public void TappingWhatIsAlreadyInTheBagCountsNothing(UIStatusName shop)
    {
        using var game = Playthrough.AtGame(shop);
        game.RunUntil(() => game.TextOf("TextShoppingWord") != "");
        game.Drag(Product(game, right: true), game.Find("PacketContainer"));
        game.Run(3);
        // Forgets the sounds of the purchase, so that the check below hears only what the tap
        // causes.
        game.PlayedSounds.Clear();

        game.Tap(Assert.Single(game.Find("PacketContainer").Children));
        game.Run(3);

        Assert.DoesNotContain("ui_error_1", game.PlayedSounds);
        Assert.Equal(0, game.FinishLevel().data!.data.Sum(answer => answer.w));
    }

    [Fact]
    public void ABottleWhosePictureIsBorrowedFromAnotherIdIsStillTheRightOne()
    {
        using var game = Playthrough.AtGame(UIStatusName.UISupermarketShopping);
        var borrowed = ConfigManager.Rows<ConfigMapSpriteModel>();
        var words = BuiltCourse.Levels.First(level => level.gameId == (int)UIStatusName.UISupermarketShopping).data.Split('/');
        // The words' own rows go first, so that each word is left with one sprite named by its
        // place in the level: the second word gets 0_1_1_1_2, whatever its id.
        borrowed.RemoveAll(row => words.Contains(row.id));
        borrowed.AddRange(words.Select((word, i) => new ConfigMapSpriteModel { id = word, sprite = $"0_1_1_1_{i + 1}" }));

        game.PlayUntil(() => game.Level.HasAllStars);

        // The player chooses by IsWanted, so a sum of zero shows that the container accepted the
        // same products that IsWanted named.
        Assert.Equal(0, game.FinishLevel().data!.data.Sum(answer => answer.w));
        game.AssertNoProblems();
    }
}
