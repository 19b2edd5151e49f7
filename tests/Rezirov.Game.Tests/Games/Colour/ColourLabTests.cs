/*
 * Pours bottles in the colour laboratory by dragging them onto the glass, and reads the outcome
 * from the fill and colour of the window's images. The pouring test goes through two turns, and
 * the guide test follows the hand from one hinted bottle to the next. Both take the two colours
 * from the current sentence, while the remaining tests check the colour lookups alone.
 */
namespace Rezirov.Game.Tests.Games.Colour;

public sealed class ColourLabTests
{
    [Fact]
    public void PoursTheTwoColoursInEitherOrderRefusingTheMixedOneAndARepeatAndCountsNoMistake()
    {
        using var game = Playthrough.AtGame(UIStatusName.UILaboratoryColor);
        var window = (UILaboratoryColor)game.Level;
        for (int turn = 0; turn < 2; turn++)
        {
            var mixed = window.CurrentSayMapWord!;
            // The two colours are the first and third pieces of the text between underscores; the
            // piece in the middle is not used.
            var words = window.CurrentSay!.yes.ToLowerInvariant().Split('_');
            // The second turn swaps the colours, so that both orders are tried.
            var (first, second) = turn == 0 ? (words[0], words[2]) : (words[2], words[0]);

            Pour(game, window, mixed.word);
            Assert.Equal(0, window.Get<Image>("ImageColorFirst")!.FillAmount);
            Pour(game, window, first);
            game.Run(4);
            Assert.Equal(ColourTable.GetColor(first), window.Get<Image>("ImageColorFirst")!.Color);
            Pour(game, window, first);
            // Pouring the first colour again must not pass for the second, so the mixture is still
            // empty.
            Assert.Equal(0, window.Get<Image>("ImageColorMixture")!.FillAmount);

            Pour(game, window, second);
            game.Run(3);
            Assert.Equal(ColourTable.GetColor(mixed.word), window.Get<Image>("ImageColorMixture")!.Color);
            game.RunUntil(() => UITopBarBlack.Instance.CurrentStar == turn + 1);
        }

        Assert.All(GameDataModel.Data!.data, answer => Assert.Equal(0, answer.w));
        game.AssertNoProblems();
    }

    [Fact]
    public void TheGuideShowsAFirstColourAndThenTheOther()
    {
        using var game = Playthrough.AtGame(UIStatusName.UILaboratoryColor);
        var window = (UILaboratoryColor)game.Level;
        var hand = game.Level.Get("GuideHand")!;
        var words = window.CurrentSay!.yes.ToLowerInvariant().Split('_');
        // The bottles keep the order of the shelf, so the hand is expected at whichever hinted
        // colour stands first there, even if the sentence names it last.
        var named = window.BottleColors.Node.Children
            .Where(bottle => ColourOf(bottle) == words[0] || ColourOf(bottle) == words[2])
            .ToList();
        var first = named[0];

        game.RunUntil(() => hand.ActiveInHierarchy);
        Assert.Equal(first.Position, hand.Position);

        game.Drag(first, window.ImageAddColor.Node, restSeconds: 0.1f);
        // The hand has to go before it is awaited again, or the next wait could end at once on the
        // hint already seen.
        game.RunUntil(() => !hand.ActiveInHierarchy);
        game.RunUntil(() => hand.ActiveInHierarchy);
        Assert.Equal(named[1].Position, hand.Position);
    }

    /// <summary>
    /// Case matters: "Purple" gives white, as an empty name does, which is why the sentences' texts
    /// are put in lower case before their colours are used.
    /// </summary>
    [Theory]
    [InlineData("purple", 0.627451f, 0.1254902f, 0.8083333f)]
    [InlineData("yellow", 1, 0.9215686f, 0.0156863f)]
    [InlineData("Purple", 1, 1, 1)]
    [InlineData("", 1, 1, 1)]
    public void ColoursAreKnownByTheirExactName(string name, float red, float green, float blue) =>
        Assert.Equal(new Color(red, green, blue), ColourTable.GetColor(name));

    [Fact]
    public void ABottleOfAnUnknownColourIsWhite() => Assert.Equal(Color.White, UILaboratoryColor.GetColor("1_2_3_1_1"));

    private static string ColourOf(Node bottle) => UILaboratoryColor.GetColorNameByColorId(bottle.Name);

    private static void Pour(Playthrough game, UILaboratoryColor window, string colour)
    {
        // Single throws unless exactly one bottle has the colour, so a misspelt colour fails here
        // and not in a later check.
        game.RunUntil(() => window.BottleColors.TakesInput);
        var bottle = window.BottleColors.Node.Children.Single(bottle => ColourOf(bottle) == colour);
        game.Drag(bottle, window.ImageAddColor.Node, restSeconds: 0.1f);
        game.Run(0.6f);
    }
}
