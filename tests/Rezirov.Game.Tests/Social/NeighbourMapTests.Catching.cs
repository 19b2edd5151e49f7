/*
 * Checks how the seeds left at the map's catch place are hung on animals, and what a tap on a
 * marked animal wins. SeedsOnMap sets the number before the map opens, the ring is turned until
 * the animals are in view, and a tap sends the catch to the server. Mark and winnings are both
 * children of the animal's node, so the child count tells its state.
 */
using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.Social;

// The seeds that hang on the ring's animals, and catching them.
public sealed partial class NeighbourMapTests
{
    [Fact]
    public void The_map_hangs_its_seeds_on_different_animals_and_never_on_the_volcanoes_or_the_octopus()
    {
        using var game = AtMap((accounts, id) => SeedsOnMap(accounts, id, 3));

        var marked = Animals.Where(animal => animal.ChildCount > 0).ToList();
        Assert.Equal(3, marked.Count);
        Assert.Equal(3, marked.Distinct().Count());
        // SeedList keeps the animals still without a seed: 14 less the 3 marked leaves 11.
        Assert.Equal(14 - 3, Map.SeedList.Count);
        foreach (string loner in new[] { "VolcanoTopRight", "VolcanoCenterRight", "Octopus" })
            Assert.Equal(0, Map.Node.SelfAndDescendants(includeInactive: true).Single(node => node.Name == loner).ChildCount);
    }

    [Fact]
    public void Catching_at_a_marked_animal_shows_the_seeds_won_and_more_seeds_than_animals_are_left_out()
    {
        using var game = AtMap((accounts, id) => SeedsOnMap(accounts, id, 20));
        // Twenty seeds meet 14 animals: each gets one mark, and the other six are not shown.
        Assert.All(Animals, animal => Assert.Equal(1, animal.ChildCount));
        new RingDriver(game).TurnTo(270);
        game.Shot("UINeighbor-seed-marks");
        var (sheep, seeds) = (game.Find("AnimalCenterLeft").Children[0], Player.Instance.Seed);

        game.Tap(sheep);
        game.RunUntil(() => sheep.GetInChildren<UIMoonvineSeed>() is not null);
        var bubble = sheep.GetInChildren<UIMoonvineSeed>()!.Node;
        game.Run(0.15f);
        game.Shot("UINeighbor-seeds-won");
        int won = Player.Instance.Seed - seeds;
        Assert.InRange(won, 1, 9);
        // One picture shows the number, UICommonNumber4 for four seeds, so the amount has to stay
        // a single digit.
        Assert.Equal($"UICommonNumber{won}", bubble.Child("SeedParent/SeedCount").Require<Image>().Sprite?.Name);
        // A catch uses up one of the 20 at the place, however many seeds it wins.
        Assert.Equal(19, game.Account.Player.catchModel!.place.Single(place => place.place == MapPlace).left);
        game.Run(1);
        Assert.Equal(0, sheep.ChildCount);
        game.AssertNoProblems();
    }

    [Fact]
    public void A_refused_catch_shows_its_tip_and_the_next_catch_shows_its_own_seeds()
    {
        using var relay = new Relay();
        using var game = AtMap((accounts, id) => SeedsOnMap(accounts, id, 20), relay.Options);
        new RingDriver(game).TurnTo(270);
        var (sheep, cow) = (game.Find("AnimalCenterLeft").Children[0], game.Find("AnimalCenterLeft").Children[1]);

        relay.Answer("user/catch", Relay.Envelope(status: 2038));
        game.Tap(sheep);
        game.RunUntil(() => UITipsWindow.Instance is not null);
        Assert.Equal(Localization.Get("CatchWorm2038"), game.TextOf("TextContent"));
        // Taps on other animals wait until this one rests again, so the cow must not be tapped
        // earlier.
        game.RunUntil(() => sheep.Require<Skeleton>().PlayingOn() == "stay");
        Assert.Equal((0, -1), (sheep.ChildCount, Map.seednum));
        game.RunUntil(() => UITipsWindow.Instance is null);

        // From here the server itself answers the catch again.
        relay.StopAnswering("user/catch");
        game.Tap(cow);
        game.RunUntil(() => cow.GetInChildren<UIMoonvineSeed>() is not null);
        Assert.Null(sheep.GetInChildren<UIMoonvineSeed>());
        // Back at -1, seednum holds no result that a later animal could show by mistake.
        Assert.Equal(-1, Map.seednum);
    }
}
