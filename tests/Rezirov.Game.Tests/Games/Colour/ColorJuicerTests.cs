/*
 * Compares the colour juicer's picture and slots with what a mixture allows. One test lets the
 * player win turn after turn and checks the cups, the water and the words against a table; the
 * other drags the words itself, reads which slot holds which, and then has the level finished.
 * Both wait for three words before they read a turn.
 */
namespace Rezirov.Game.Tests.Games.Colour;

public sealed class ColorJuicerTests
{
    /// <summary>For each mixed colour, the colours of the right and the left cup.</summary>
    private static readonly Dictionary<string, (string Right, string Left)> s_cups = new()
    {
        ["green"] = ("yellow", "blue"),
        ["purple"] = ("red", "blue"),
        ["orange"] = ("yellow", "red"),
        ["pink"] = ("white", "red"),
        ["gray"] = ("white", "black"),
        ["brown"] = ("green", "red"),
    };

    [Fact]
    public void EachTurnPoursTheTwoColoursThatMakeItsColourAndOffersTheirThreeWords()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIColorJuicer);
        var window = (UIColorJuicer)game.Level;
        while (!window.HasAllStars)
        {
            game.RunUntil(() => Words(window).Count == 3);
            string target = window.TargetWord!;
            var (right, left) = s_cups[target];

            Assert.Equal(ColourTable.GetColor(right), window.Get<Image>("ImgColorCupRight")!.Color);
            Assert.Equal(ColourTable.GetColor(left), window.Get<Image>("ImgColorCupLeft")!.Color);
            Assert.Equal(ColourTable.GetColor(target), window.Get<Image>("ImgCupWater")!.Color);
            // Both sides are sorted because the order of the words is left open: for green, they
            // are blue, green, yellow.
            Assert.Equal(new[] { left, right, target }.Order(), Words(window).Select(TextOf).Order());
            int stars = UITopBarBlack.Instance.CurrentStar;
            // Waiting for one more star than before keeps the next pass from checking this same
            // turn again.
            game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar > stars);
        }

        game.AssertNoProblems();
    }

    [Fact]
    public void EitherPlaceBeforeTheSumTakesEitherColourButNeverTheMixedOneAndNothingIsCounted()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIColorJuicer);
        var window = (UIColorJuicer)game.Level;
        game.RunUntil(() => Words(window).Count == 3);
        game.Run(1);
        var mixed = Words(window).Single(word => TextOf(word) == window.TargetWord);
        // With the mixed word set aside two are left, so First and Last give different ones.
        var (first, second) = (Words(window).First(word => word != mixed), Words(window).Last(word => word != mixed));

        game.Drag(mixed.Node, window.Color1);
        game.Drag(first.Node, window.Color2);
        // This slot already holds the first word, so the second must be turned away, and only the
        // middle of the three slots is filled below.
        game.Drag(second.Node, window.Color2);
        game.Run(1.5f);
        Assert.Equal([null, first.Node, null], new[] { window.Color1, window.Color2, window.ColorResout }.Select(Held));

        game.Drag(second.Node, window.Color1);
        game.Drag(mixed.Node, window.ColorResout);
        game.Run(0.4f);
        Assert.Equal(
            [second.Node, first.Node, mixed.Node], new[] { window.Color1, window.Color2, window.ColorResout }.Select(Held));

        var result = game.FinishLevel();
        Assert.All(result.data!.data, answer => Assert.Equal(0, answer.w));
        game.AssertNoProblems();
    }

    private static List<UIColorJuicerSelectCtrl> Words(UIColorJuicer window) =>
        window.Node.GetAllInChildren<UIColorJuicerSelectCtrl>();

    private static string TextOf(UIColorJuicerSelectCtrl word) => word.Node.GetInChildren<Label>()!.Text;

    /// <summary>
    /// A word that has been placed is the slot's child; null stands for an empty slot.
    /// </summary>
    private static Node? Held(Node slot) => slot.Children.FirstOrDefault();
}
