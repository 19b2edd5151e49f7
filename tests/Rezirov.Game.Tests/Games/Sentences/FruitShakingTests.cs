/*
 * Checks the fruit-shaking game: where a fruit may be placed, when the picture speaks and what a
 * turn records. The player's IsGuideShown turns true once a fallen fruit can be reached, so the
 * tests wait on it before dragging. A turn is followed through the placed flags, the top bar's
 * stars and the single row it leaves in GameDataModel.Data.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

public sealed class FruitShakingTests
{
    /// <summary>"I like apples.", and so on: a row of three fruits a turn.</summary>
    private const string FruitLevel = "0_2_1_5";

    [Fact]
    public void AFruitFitsOnlyItsOwnPlaceAndStaysThereOncePlaced()
    {
        using var game = Playthrough.AtLevel(FruitLevel);
        var player = (FruitShakingPlayer)game.GamePlayer;
        game.RunUntil(() => player.IsGuideShown);
        var window = (UIBigShakeFruit)game.Level;
        var fruit = player.LooseFruits[0];
        // Only identity is compared, so the other fruit may be any fruit of the turn except this
        // one.
        var other = window.Fruits.Find(each => each != fruit)!;
        var body = fruit.ImageShakeWordBg.Node;

        game.PlayedSounds.Clear();
        player.Bring(fruit, other);
        game.Run(1);
        Assert.False(body.Require<UIBigShakeFruitSelectCtrl>().IsPlaced);
        // The sound goes with a fit, so its absence backs up the placed flag after the wrong
        // place, and its presence does so after the right one.
        Assert.DoesNotContain("AdsorptionEffect", game.PlayedSounds);

        player.Bring(fruit, fruit);
        game.Run(1);
        Assert.True(body.Require<UIBigShakeFruitSelectCtrl>().IsPlaced);
        Assert.Contains("AdsorptionEffect", game.PlayedSounds);
        var placed = body.Position;
        // Dragging a placed fruit away must do nothing, so its position is compared exactly, with
        // no tolerance.
        game.Drag(body, window.Get("ImageWord")!);
        game.Run(1);
        Assert.Equal(placed, body.Position);
        // Neither the misplaced fruit nor the one placed correctly leaves a row; a row is expected
        // only when the turn ends.
        Assert.Empty(GameDataModel.Data!.data);
        game.AssertNoProblems();
    }

    [Fact]
    public void ThePictureReadsTheStatementOnlyOnceTheFruitsAreDownAndTheTurnsStarIsTheStatements()
    {
        using var game = Playthrough.AtLevel(FruitLevel);
        var player = (FruitShakingPlayer)game.GamePlayer;
        var window = (UIBigShakeFruit)game.Level;
        var picture = window.Get("ImageWord")!;
        game.Run(1.5f);
        game.Shot("UIBigShakeFruit-stump-rising");
        game.PlayedSounds.Clear();
        game.Tap(game.CentreOf(picture));
        // At 1.5 seconds the fruits are not down yet, and a tap on the picture must stay silent.
        Assert.Empty(game.PlayedSounds);

        game.RunUntil(() => player.IsGuideShown);
        game.PlayedSounds.Clear();
        game.Tap(picture);
        Assert.Equal([window.CurrentSay!.yesSound], game.PlayedSounds);

        // The id is kept before playing on, because CurrentSay may belong to the next turn by the
        // time the star arrives.
        string statement = window.CurrentSay.id;
        game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar == 1);
        Assert.Equal(statement, Assert.Single(GameDataModel.Data!.data).id);
        game.AssertNoProblems();
    }

    [Fact]
    public void AStatementWithANoLineHangsTwoRowsOfTwoColoursAndEndsWhenBothAreBack()
    {
        // The game stops at the menu so that the statements can be changed before the level is
        // opened and reads them.
        using var game = Playthrough.AtMenu((accounts, id) => accounts.OpenLevel(id, FruitLevel));
        // The course has no such statement, and so no clip for its no line: the turn must go on without one.
        ConfigManager.Rows<ConfigSayLibraryModel>().ForEach(say => say.no = "I_like_it.");
        game.OpenLevel(FruitLevel);
        var player = (FruitShakingPlayer)game.GamePlayer;
        var window = (UIBigShakeFruit)game.Level;
        game.Run(4);
        game.Shot("UIBigShakeFruit-two-rows");
        game.RunUntil(() => player.IsGuideShown);

        // Fruits are grouped by the name of the node two levels above them, which gives one group
        // per row.
        var rows = window.Fruits.GroupBy(fruit => fruit.Node.Parent!.Parent!.Name).ToList();
        Assert.Equal([3, 3], rows.Select(row => row.Count()));
        Assert.All(rows, row => Assert.Single(row.Select(fruit => fruit.ImageShakeWordBg.Sprite?.Name).Distinct()));
        Assert.NotEqual(rows[0].First().ImageShakeWordBg.Sprite?.Name, rows[1].First().ImageShakeWordBg.Sprite?.Name);

        string statement = window.CurrentSay!.id;
        // Five of the six fruits are back, so one row is complete and the other lacks one. The
        // three seconds after that show that a single full row earns no star.
        game.PlayUntil(() => window.Fruits.Count(IsPlaced) == 5);
        game.Run(3);
        Assert.Equal(0, UITopBarBlack.Instance.CurrentStar);
        game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar == 1);
        Assert.Equal(statement, Assert.Single(GameDataModel.Data!.data).id);
        // The missing clips are expected to be reported, so this test demands problems where the
        // others forbid them, and accepts only those that contain "_0".
        Assert.NotEmpty(game.Problems);
        Assert.All(game.Problems, problem => Assert.Contains("_0", problem));
    }

    /// <summary>
    /// A fruit without the control counts as not placed.
    /// </summary>
    private static bool IsPlaced(UIBigShakeFruitItem fruit) =>
        fruit.ImageShakeWordBg.Node.Get<UIBigShakeFruitSelectCtrl>()?.IsPlaced == true;
}
