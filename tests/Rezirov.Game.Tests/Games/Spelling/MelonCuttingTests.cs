/*
 * Plays one level of the cutting game through MelonCuttingPlayer and compares the window's state
 * with the word. One test reads the board once pieces are loose; the other throws a piece at a
 * slot that is not yet due, then lets the player finish the word.
 */
namespace Rezirov.Game.Tests.Games;

public sealed class MelonCuttingTests
{
    /// <summary>Its words are flower, grass, worm and nest.</summary>
    private const string GardenLevel = "2_2_4_7";

    [Fact]
    public void TheKnifeChopsFourTimesAndTheSlotsSpellTheWordInOrder()
    {
        using var game = Playthrough.AtLevel(GardenLevel);
        var player = (MelonCuttingPlayer)game.GamePlayer;
        game.Run(2.3f);
        game.Shot("UICutThing-cutting");
        game.RunUntil(() => player.IsGuideShown);

        var window = (UICutThing)game.Level;
        var slots = window.Node.GetAllInChildren<UICutThingSlice>().FindAll(slice => !slice.m_random);
        Assert.Equal(4, game.PlayedSounds.Count(sound => sound == "cutSound"));
        Assert.Equal(window.Letters, string.Concat(slots.Select(slot => slot.Letter)));
        Assert.Equal(Enumerable.Range(0, slots.Count), slots.Select(slot => slot.Position));
        // Both sides are sorted because the loose slices need not lie in word order.
        Assert.Equal(window.Letters.Order(), string.Concat(player.LooseSlices.Select(slice => slice.Letter)).Order());
        game.AssertNoProblems();
    }

    [Fact]
    public void ARepeatedLetterFillsItsSlotsOnlyInWordOrder()
    {
        using var game = Playthrough.AtLevel(GardenLevel);
        var player = (MelonCuttingPlayer)game.GamePlayer;
        var window = (UICutThing)game.Level;
        // Five loose slices mean that no letter of grass has been thrown yet.
        game.PlayUntil(() => window.CurrentWord?.word == "grass" && player.LooseSlices.Count == 5);
        // Positions count from 0, so grass has s at 3 and 4, and 4 is not due until the other four
        // are filled.
        var lastSlot = window.Node.GetAllInChildren<UICutThingSlice>().Find(slice => !slice.m_random && slice.Position == 4)!;
        var anS = player.LooseSlices.Find(slice => slice.Letter == "s")!;

        // Cleared so that the sound check below covers this throw alone.
        game.PlayedSounds.Clear();
        player.Throw(anS, lastSlot);
        game.Run(1);
        Assert.Equal(0, window.WallWordIndex);
        Assert.True(lastSlot.Collider.Enabled);
        Assert.DoesNotContain("s", game.PlayedSounds);
        game.Shot("UICutThing-out-of-order");

        int stars = UITopBarBlack.Instance.CurrentStar;
        game.PlayUntil(() => window.WallWordIndex == 5);
        game.Run(3);
        Assert.False(lastSlot.Collider.Enabled);
        Assert.Equal(stars + 1, UITopBarBlack.Instance.CurrentStar);
        game.AssertNoProblems();
    }
}
