namespace Rezirov.Game.Tests.Games;

/// <summary>
/// What holds for every game of the course. A game joins by standing in a level and having a <see cref="GamePlayer"/>.
/// </summary>
public abstract class EveryGameTests
{
    private const string StarTakesOff = "bling_01";

    /// <summary>
    /// The panel of the popup after a level cleared before, which grows in from nothing, and a time in which it has.
    /// </summary>
    private const string GameEndPanel = "ImageCenter";
    private const float GameEndPanelGrows = 2;

    /// <summary>The bottle of a first clear, which the stars fly into.</summary>
    private const string VictoryBottle = "ImageBottle";

    public static TheoryData<string> Games => new(BuiltCourse.Games.Select(game => $"{game}"));

    /// <summary>Each game with two deals, since what a deal makes decides what is still in the air when a child looks.</summary>
    public static TheoryData<string, int> GamesAndSeeds =>
        new(BuiltCourse.Games.SelectMany(game => new[] { 1, 2 }.Select(seed => ($"{game}", seed))));

    private static Playthrough Open(string game, int seed = 1) =>
        Playthrough.AtGame(Enum.Parse<UIStatusName>(game), new LaunchOptions { Seed = seed });

    private static void PlayToTheResult(string name, Pace pace, int seed = 1)
    {
        using var game = Open(name, seed);
        var result = game.FinishLevel(pace);
        game.Run(10);

        Assert.Equal(UITopBarBlack.Instance.StarNum, result.ys);
        Assert.Single(game.Results);
        game.AssertNoProblems();
    }

    /// <summary>
    /// Waits for a first clear's bottle, and from then on writes down each of its animations that plays to its end, and each
    /// that starts, with a plus. One that is cut short, or a second filling, shows in the list.
    /// </summary>
    private static List<string> WatchTheBottle(Playthrough game)
    {
        game.WaitFor(UIPopupName.UIVictoryWindow);
        var bottle = Node.FindOfType<UIVictoryWindow>()!.Node.SelfAndDescendants().Single(node => node.Name == VictoryBottle);
        var skeleton = bottle.Require<Skeleton>();
        List<string> played = [];
        skeleton.Started += animation => played.Add($"+{animation}");
        skeleton.Completed += played.Add;
        return played;
    }

    // One class for each, so that they run side by side.
    public sealed class RightPlay : EveryGameTests
    {
        [Theory]
        [MemberData(nameof(Games), MemberType = typeof(EveryGameTests))]
        public void ShowsTheGuideThenEndsWithItsStarsAndOneResult(string name)
        {
            using var game = Open(name);
            game.RunUntil(() => game.GamePlayer.IsGuideShown);
            game.Run(1.5f);
            game.Shot(name);

            game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar >= UITopBarBlack.Instance.StarNum - 1);
            game.Run(1);
            game.Shot($"{name}-last-turn");
            var result = game.FinishLevel();
            var bottle = WatchTheBottle(game);
            game.Run(10);

            Assert.Equal(["in", "+collect", "collect", "+close", "close"], bottle);
            Assert.Equal(UITopBarBlack.Instance.StarNum, result.ys);
            Assert.All(result.data!.data, answer => Assert.Equal(0, answer.w));
            Assert.Single(game.Results);
            game.AssertNoProblems();
        }
    }

    // A child watches each star land and each piece come to rest before she moves, or looks away for seconds between moves:
    // a game must wait for her, and still end with its stars and one result.
    public sealed class WatchfulPlay : EveryGameTests
    {
        [Theory]
        [MemberData(nameof(GamesAndSeeds), MemberType = typeof(EveryGameTests))]
        public void EndsWithItsStarsWhenEachMoveWaitsForAStillScreen(string name, int seed) =>
            PlayToTheResult(name, Pace.Watchful, seed);
    }

    public sealed class DawdlingPlay : EveryGameTests
    {
        [Theory]
        [MemberData(nameof(Games), MemberType = typeof(EveryGameTests))]
        public void EndsWithItsStarsWhenSecondsPassBetweenMoves(string name) => PlayToTheResult(name, Pace.Dawdling);
    }

    public sealed class PlayAgain : EveryGameTests
    {
        [Theory]
        [MemberData(nameof(Games), MemberType = typeof(EveryGameTests))]
        public void LeavesThePanelAboveToGrowToItsSize(string name)
        {
            var level = BuiltCourse.Levels.First(level => level.gameId == (int)Enum.Parse<UIStatusName>(name));
            using var game = Playthrough.AtMenu((accounts, id) => accounts.FinishLesson(id, level.ReturnID));
            game.OpenLevel(level.id);

            game.FinishLevel();
            game.WaitFor(UIPopupName.UIGameEnd);
            game.Run(GameEndPanelGrows);

            Assert.Equal(Vector2.One, game.Find(GameEndPanel).LocalScale);
        }
    }

    public sealed class WrongPlay : EveryGameTests
    {
        [Theory]
        [MemberData(nameof(Games), MemberType = typeof(EveryGameTests))]
        public void CountsAMistakeAndGivesNoStarForIt(string name)
        {
            using var game = Open(name);
            int stars = game.GamePlayer.StarsBeforeAMistake;
            game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar == stars);
            game.RunUntil(game.GamePlayer.TryWrongMove);
            game.Run(4);
            Assert.Equal(stars, UITopBarBlack.Instance.CurrentStar);

            var result = game.FinishLevel();

            Assert.Equal(game.GamePlayer.WrongAnswersPerMistake, result.data!.data.Sum(answer => answer.w));
            game.AssertNoProblems();
        }
    }

    public sealed class Leaving : EveryGameTests
    {
        [Theory]
        [MemberData(nameof(Games), MemberType = typeof(EveryGameTests))]
        public void WithAStarInTheAirLeavesNothingRunning(string name)
        {
            using var game = Open(name);
            var window = game.Level;
            game.PlayUntil(() => game.PlayedSounds.Contains(StarTakesOff));

            game.Tap(UITopBarBlack.Instance.Get("ImageBack")!);
            game.Run(1);
            game.PlayedSounds.Clear();
            game.Run(15);

            Assert.False(window.IsAlive);
            Assert.Empty(game.PlayedSounds);
            Assert.Empty(game.Results);
            Assert.DoesNotContain(game.Stage.Roots, root => root.Id > window.Id && root.GetInChildren<Graphic>() is not null);
            Assert.DoesNotContain(
                Node.FindAllOfType<AudioSource>(), source => source.IsPlaying && source.Clip?.Name != "schnappi");
            game.AssertNoProblems();
        }
    }

    public sealed class WildPlay : EveryGameTests
    {
        [Theory]
        [MemberData(nameof(Games), MemberType = typeof(EveryGameTests))]
        public void NeitherCrashesNorEarnsAStarTwiceNorGetsStuck(string name)
        {
            using var game = Open(name);
            var window = game.Level;
            var player = game.GamePlayer;
            var monkey = new Monkey(game, seed: 7, mayTouch: node => node.IsInside(window.Node) && player.MayTouch(node));
            int StarsInTheAir() => game.PlayedSounds.Count(sound => sound == StarTakesOff) - UITopBarBlack.Instance.CurrentStar;
            game.Stage.Audio.Started += _ =>
                Assert.True(window.HasAllStars || StarsInTheAir() <= player.StarsAtOnce, "A second star took off in one turn.");

            monkey.Play(seconds: 20);
            while (!window.HasAllStars)
            {
                game.PlayUntil(() => StarsInTheAir() > 0 || window.HasAllStars);
                monkey.Play(seconds: 3);
            }

            monkey.Play(seconds: 10);
            game.RunUntil(() => game.Results.Count > 0, what: "the level's result");

            Assert.Equal(UITopBarBlack.Instance.StarNum, Assert.Single(game.Results).ys);
            game.AssertNoProblems();
        }
    }

    public sealed class DrawingChanges : EveryGameTests
    {
        [Theory]
        [MemberData(nameof(Games), MemberType = typeof(EveryGameTests))]
        public void DrawEachFrameAsAWholeFrameWouldWhileTappedAndDragged(string name)
        {
            using var game = Open(name);
            var window = game.Level;
            using var check = new DrawingCheck(Path.Join(Repository.Root, "build", "drawing-check"));
            (game.DrawingCheck, game.DrawingCheckName) = (check, name);

            game.Run(1);
            game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar >= 1 || window.HasAllStars);
            var monkey =
                new Monkey(game, seed: 3, mayTouch: node => node.IsInside(window.Node) && game.GamePlayer.MayTouch(node));
            monkey.Play(seconds: 3);

            Assert.True(check.Checks > 200, $"Only {check.Checks} frames were checked.");
        }
    }
}
