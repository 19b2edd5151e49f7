/*
 * Dabs the drawing with chosen colours and checks its sprite, the stars and the count of wrong
 * answers, for the plain colouring game and for the one that mixes two colours. The player does
 * the dragging, and goes back to the palette only when the brush holds another colour. Two further
 * tests look at the brush's reach and at the palette.
 */
namespace Rezirov.Game.Tests.Games.Colour;

public sealed class ColouringTests
{
    [Fact]
    public void AWrongColourCountsOnceWhileItsStarFliesAndTheRightOneBringsOutThePicture()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIColourFruit);
        var window = (UIColourFruit)game.Level;
        var player = (ColouringPlayer)game.GamePlayer;
        var say = window.CurrentSay!;
        string right = window.CurrentSayMapWord!.word;
        string wrong = window.ColorsArea.Children.Select(spot => spot.Name.Split('_')[1]).First(colour => colour != right);

        // Dabbing again while the wrong star flies, and then lifting the brush off the drawing, count nothing more.
        player.Paint(wrong);
        player.Paint(wrong);
        // Gives the wrong star time to finish its flight before the right colour is tried.
        game.Run(2.5f);
        player.Paint(right);

        Assert.Equal(say.sprite, window.Fruit.Sprite);
        // Two wrong dabs were made, but the second fell within the first one's star flight, so the
        // sentence has one mistake.
        Assert.Equal(1, GameDataModel.Data!.data.Single(answer => answer.id == say.id).w);
        game.RunUntil(() => UITopBarBlack.Instance.CurrentStar == 1);
        game.AssertNoProblems();
    }

    [Fact]
    public void TheBrushHeldByItsTipCannotBeLostOverTheTopOfTheScreen()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIColourFruit);
        var brush = ((UIColourFruit)game.Level).Brush;
        // The point lies 8 units above the lower edge of a brush centred on its origin: one 100
        // units high would be held at y = -42.
        var tip = game.Stage.Camera.WorldToScreen(brush.ToWorld(new Vector2(0, 8 - (brush.Size.Y / 2))));

        game.Drag(tip, new Vector2(Screen.Size.X / 2, Screen.Size.Y - 1));
        game.Run(0.1f);

        // A brush that no finger can reach would leave the game impossible to go on with.
        Assert.NotNull(game.ReachablePoint(brush));
    }

    [Fact]
    public void ThePaletteHasTheColourOfEachSentence()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIColourFruit);
        var window = (UIColourFruit)game.Level;

        Assert.Equal(
            ["black", "blue", "red", "white", "yellow"],
            window.ColorsArea.Children.Select(spot => spot.Name.Split('_')[1]).Order());
    }

    [Fact]
    public void TheMixtureTakesTheHintsTwoColoursInEitherOrderButNotTheColourThatTheyMake()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIColourFruitMixture);
        var window = (UIColourFruitMixture)game.Level;
        var player = (ColouringPlayer)game.GamePlayer;
        for (int turn = 0; turn < 2; turn++)
        {
            string mixed = window.MixedColour!;
            var words = window.CurrentSay!.yes.ToLowerInvariant().Split('_');
            var (first, second) = turn == 0 ? (words[0], words[2]) : (words[2], words[0]);

            // Of the colours that they make, only green is on the palette.
            var palette = window.ColorsArea.Children.Select(spot => spot.Name.Split('_')[1]).ToList();
            // If the mixed colour is not on the palette, any spot that is neither of the two parts
            // serves as the wrong dab, so each turn makes one mistake.
            player.Paint(palette.Contains(mixed) ? mixed : palette.First(colour => colour != first && colour != second));
            game.Run(2.5f);
            player.Paint(first);
            player.Paint(first);
            // The sprite's name ends in what is on the drawing: the first colour now, and the
            // mixed one once both are there. The repeated dab must change neither this nor the
            // stars.
            Assert.Equal(window.GetS($"UIColourFruitMixtureNormal_{mixed}_{first}"), window.Fruit.Sprite);
            Assert.Equal(turn, UITopBarBlack.Instance.CurrentStar);

            player.Paint(second);
            Assert.Equal(window.GetS($"UIColourFruitMixtureNormal_{mixed}_{mixed}"), window.Fruit.Sprite);
            game.RunUntil(() => UITopBarBlack.Instance.CurrentStar == turn + 1);
        }

        // One wrong dab in each of the two turns makes 2; the repeated first colours add nothing.
        Assert.Equal(2, GameDataModel.Data!.data.Sum(answer => answer.w));
        game.AssertNoProblems();
    }
}
