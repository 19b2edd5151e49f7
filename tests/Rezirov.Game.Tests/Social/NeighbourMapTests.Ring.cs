/*
 * Checks the map's turning ring: which of its eight areas an angle shows, how dragging moves areas
 * and sky, and how decorations and creatures behave. RingDriver does the dragging and reads the
 * ring's state, while Map gives the popup's own fields. Areas are numbered from 1 and close into a
 * circle, so area 8 borders area 1.
 */
namespace Rezirov.Game.Tests.Social;

// The ring itself: its turning, its decorations and its creatures.
public sealed partial class NeighbourMapTests
{
    [Fact]
    public void Decorations_rise_by_twenty_to_forty_units_and_sink_back()
    {
        using var game = AtMap();
        // A star added at height zero shows where the motion starts: it must rise from there and
        // never sink below.
        var fresh = new Node("FreshStar", Map.Node).Add<UINeighborStar>();
        var stars = Node.FindAllOfType<UINeighborStar>();
        var (lowest, highest) = (stars.ToDictionary(each => each, Y), stars.ToDictionary(each => each, Y));
        // The loop takes 900 single steps and records both extremes after each, so that every star
        // gets to complete a swing.
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            game.Step(1);
            foreach (var each in stars)
                (lowest[each], highest[each]) = (Math.Min(lowest[each], Y(each)), Math.Max(highest[each], Y(each)));
        }

        Assert.True(stars.Count >= 5);
        // The half unit at either end allows for extremes that fall between two steps.
        Assert.All(stars, each => Assert.InRange(highest[each] - lowest[each], 19.5f, 40.5f));
        Assert.Equal(0, lowest[fresh], tolerance: 0.01f);

        static float Y(UINeighborStar each) => each.Node.AnchoredPosition.Y;
    }

    /// <summary>
    /// Areas are 45 degrees wide and change halfway: 22.4 is still area 1 and 22.5 is area 2. The
    /// last one is cut short, since 315 itself counts as area 1 again, and angles outside 0 to 315
    /// have no area.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, null)]
    [InlineData(0, 1)]
    [InlineData(22.4f, 1)]
    [InlineData(22.5f, 2)]
    [InlineData(157.5f, 5)]
    [InlineData(292.4f, 7)]
    [InlineData(292.5f, 8)]
    [InlineData(314.9f, 8)]
    [InlineData(315, 1)]
    [InlineData(315.1f, null)]
    public void Each_angle_of_the_ring_shows_its_area(float angle, int? area) => Assert.Equal(area, UINeighbor.AreaAt(angle));

    [Fact]
    public void Dragging_turns_the_ring_area_by_area_and_the_sky_drifts_along()
    {
        using var game = AtMap();
        var ring = new RingDriver(game);
        var skies = new[] { "ImageSky1", "ImageSky2", "ImageSky3" }.Select(game.Find).ToList();
        float skyStart = skies[1].AnchoredPosition.X;

        // Each row gives an angle, its area and the areas in view, which are the area and its two
        // neighbours in rising order; for area 1 that is 1, 2 and 8.
        foreach (var (angle, area, shown) in new[]
        {
            (270f, 7, new[] { 6, 7, 8 }), (225f, 6, [5, 6, 7]), (180f, 5, [4, 5, 6]), (135f, 4, [3, 4, 5]),
            (90f, 3, [2, 3, 4]), (45f, 2, [1, 2, 3]), (0f, 1, [1, 2, 8]),
        })
        {
            ring.TurnTo(angle);
            game.Shot($"UINeighbor-area-{area}");
            // The remainder ignores whole turns, so a rotation of -90 passes for 270.
            Assert.Equal(0, Math.IEEERemainder(RingDriver.Circle.Rotation - angle, 360), tolerance: 0.05);
            Assert.Equal(area, Map.currentindex);
            Assert.Equal(shown, RingDriver.ShownAreas);
            Assert.All(shown, each => Assert.NotNull(Map.ImageCircle[each - 1].Sprite));
        }

        // Pulled beyond its start, the ring springs back to the first area.
        ring.Pull(1200);
        Assert.Equal(0, RingDriver.Content.AnchoredPosition.X, tolerance: 1);
        Assert.Equal(1, Map.currentindex);
        Assert.NotEqual(skyStart, skies[1].AnchoredPosition.X);
        Assert.All(skies, sky => Assert.InRange(sky.AnchoredPosition.X, -3072, 3072));
        game.AssertNoProblems();
    }

    [Fact]
    public void A_tapped_animal_plays_with_the_child_and_other_taps_wait_until_it_is_done()
    {
        using var game = AtMap();
        new RingDriver(game).TurnTo(270);
        var (sheep, cow) = (game.Find("AnimalCenterLeft").Children[0], game.Find("AnimalCenterLeft").Children[1]);
        // Sounds from opening the map would break the check for a single sound below.
        game.PlayedSounds.Clear();

        game.Tap(sheep);
        game.Run(0.3f);
        game.Shot("UINeighbor-sheep-tickled");
        game.Tap(cow);
        // The cow still rests, because a tap during another animal's play is dropped.
        Assert.Equal(("touch", "stay"), (sheep.Require<Skeleton>().PlayingOn(), cow.Require<Skeleton>().PlayingOn()));
        Assert.Matches("^Sheep_touch[123]$", Assert.Single(game.PlayedSounds));

        game.RunUntil(() => sheep.Require<Skeleton>().PlayingOn() == "stay");
        game.Tap(cow);
        Assert.Equal("Cow_touch", game.PlayedSounds[^1]);
        game.AssertNoProblems();
    }

    [Fact]
    public void Every_creature_of_the_ring_rests_plays_for_long_enough_and_has_its_sounds()
    {
        using var game = AtMap();
        var creatures = Animals.Concat(new[] { "VolcanoTopRight", "VolcanoCenterRight", "Octopus" }
            .Select(name => Map.Node.SelfAndDescendants(includeInactive: true).Single(node => node.Name == name))).ToList();

        // Fourteen animals and three loners make 17 creatures, which share nine figures.
        Assert.Equal(7 * 2 + 3, creatures.Count);
        Assert.Equal(9, creatures.Select(creature => creature.Require<Skeleton>().Figure!.Name).Distinct().Count());
        foreach (var creature in creatures)
        {
            var figure = creature.Require<Skeleton>().Figure!;
            Assert.NotNull(figure.FindAnimation("stay"));
            // A creature without a touch animation counts as 0 seconds and so fails the lower
            // bound.
            Assert.InRange(figure.FindAnimation("touch")?.Seconds ?? 0, 1.2f, 3);

            // Chance picks among a creature's sounds; enough tries meet them all.
            var sounds = Enumerable.Range(0, 40).Select(_ => UINeighbor.TouchSound(creature.Name)).Distinct().ToList();
            // If three sounds are equally likely, 40 tries miss one of them about once in four
            // million runs.
            Assert.Equal(creature.Name is "Horse" or "Pig" or "Sheep" ? 3 : 1, sounds.Count);
            Assert.All(sounds, sound => Assert.NotNull(AudioManager.Instance.LoadAudio(sound!)));
        }

        // A name that is no creature of the ring gets no sound.
        Assert.Null(UINeighbor.TouchSound("Stump"));
    }
}
