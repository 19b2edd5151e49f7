namespace Rezirov.Game.Tests.Games;

/// <summary>What holds for every game of the course. A game joins by standing in a level and having a <see cref="GamePlayer"/>.</summary>
public abstract class EveryGameTests
{
    private const string StarTakesOff = "bling_01";

    public static TheoryData<string> Games => new(BuiltCourse.Games.Select(game => $"{game}"));

    private static Playthrough Open(string game) => Playthrough.AtGame(Enum.Parse<UIStatusName>(game));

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
            game.Run(10);

            Assert.Equal(UITopBarBlack.Instance.StarNum, result.ys);
            Assert.All(result.data!.data, answer => Assert.Equal(0, answer.w));
            Assert.Single(game.Results);
            game.AssertNoProblems();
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
            Assert.DoesNotContain(Node.FindAllOfType<AudioSource>(), source => source.IsPlaying && source.Clip?.Name != "schnappi");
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
            new Monkey(game, seed: 3, mayTouch: node => node.IsInside(window.Node) && game.GamePlayer.MayTouch(node)).Play(seconds: 3);

            Assert.True(check.Checks > 200, $"Only {check.Checks} frames were checked.");
        }
    }
}
