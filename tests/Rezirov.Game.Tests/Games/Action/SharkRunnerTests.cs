/*
 * Plays the shark level in its real window and checks its turns, bites, spoken words and ending.
 * SharkRunnerPlayer steers by pressing and releasing a finger, and the tests poll the window and
 * the top bar's stars between its moves. Two tests also call the window's bite handlers
 * themselves, to repeat a contact at a chosen moment.
 */
namespace Rezirov.Game.Tests.Games.Action;

public sealed class SharkRunnerTests
{
    private static string Level => BuiltCourse.FirstLevelOf(UIStatusName.UISharkEatFish);

    [Fact]
    public void EachTurnIsLaidOutBeforeItsFishComeAndTheyTakeOppositeBands()
    {
        using var game = Playthrough.AtLevel(Level);
        var player = (SharkRunnerPlayer)game.GamePlayer;
        var window = player.Window;

        for (int turn = 0; turn < 3; turn++)
        {
            game.RunUntil(() => window.ImageFishRight.Active);
            var word = window.CurrentWord!;
            Assert.Equal((word.word, word.id), (window.RightWord.Text, window.m_rightWordSound));
            Assert.NotEqual(word.word, window.WrongWord.Text);
            Assert.Equal(word.sprite, window.WordImage.Sprite);
            float right = window.ImageFishRight.AnchoredPosition.Y, wrong = window.ImageFishWrong.AnchoredPosition.Y;
            // The player steers by the sign of a fish's Y, so the two must lie on opposite sides
            // of 0.
            Assert.True(right * wrong < 0 && Math.Abs(right - wrong) >= 270, $"The fish swim at {right} and {wrong}.");

            // Read before playing on, so that the wait ends with this turn's star and the loop
            // meets the next turn.
            int stars = UITopBarBlack.Instance.CurrentStar;
            game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar > stars);
        }
    }

    [Fact]
    public void EveryContactWithTheOtherFishCountsAndKeepsTheSharkSmallUntilItEatsARightOne()
    {
        using var game = Playthrough.AtLevel(Level);
        var player = (SharkRunnerPlayer)game.GamePlayer;
        var window = player.Window;
        string word = window.CurrentWord!.id;
        int WrongAnswers() => GameDataModel.Data!.data.Find(answer => answer.id == word)?.w ?? 0;
        void EatTheOtherFishUntil(int wrongAnswers) => game.RunUntil(() =>
        {
            // Steering is repeated at each check, because sinking from rest takes a press in one
            // call and a release in a later one.
            player.Steer(window.ImageFishWrong);
            return WrongAnswers() == wrongAnswers;
        });

        EatTheOtherFishUntil(1);
        game.Run(1.5f);
        game.Shot("UISharkEatFish-hurt");
        // Read anew and not taken as 1, since the shrinking shark can touch the same fish more
        // than once in a pass.
        int bites = WrongAnswers();
        Assert.Equal(0.6f, window.Shark.LocalScale.X, 0.01f);

        // The same fish met again in its pass, as the engine reports a new contact.
        window.SharkEatWrong(window.ImageFishWrong.GetInChildren<Collider>(includeInactive: true)!);
        Assert.Equal(bites + 1, WrongAnswers());

        game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar == 1);
        // At least, because the shark may meet the other fish again on its way to the right one.
        Assert.True(WrongAnswers() >= bites + 1);
        Assert.Equal(1, window.Shark.LocalScale.X, 0.01f);
    }

    [Fact]
    public void AnEatenFishHidesAndEarnsOneStarHoweverOftenItIsMet()
    {
        using var game = Playthrough.AtLevel(Level);
        var window = ((SharkRunnerPlayer)game.GamePlayer).Window;
        game.PlayUntil(() => game.PlayedSounds.Contains("bling_01"));
        game.Run(0.2f);
        game.Shot("UISharkEatFish-bite");
        var fish = window.ImageFishRight.GetInChildren<Collider>(includeInactive: true)!;
        Assert.False(window.ImageFishRight.Active);

        // A second contact with the fish already eaten must add no sound and no star.
        window.SharkEatRight(fish);
        game.Run(2);

        Assert.Equal(1, game.PlayedSounds.Count(sound => sound == "bling_01"));
        Assert.Equal(1, UITopBarBlack.Instance.CurrentStar);
        Assert.Equal(1, window.Shark.LocalScale.X, 0.01f);
    }

    [Fact]
    public void AFingerOnThePictureOrAWordSaysItAgainInTheSameTurn()
    {
        using var game = Playthrough.AtLevel(Level);
        var window = ((SharkRunnerPlayer)game.GamePlayer).Window;
        var word = window.CurrentWord!;
        game.Run(0.5f);
        // Drops what the turn has said by itself, so that the list holds what the two taps bring.
        game.PlayedSounds.Clear();

        game.Tap(window.WordImage.Node);
        game.Run(1.5f);
        // The word swims with its fish, so the tap waits until it can be reached.
        game.RunUntil(() => game.ReachablePoint(window.WrongWord.Node) is not null);
        game.Tap(window.WrongWord.Node);
        game.Run(0.3f);

        // The sounds of words have names that start with a digit, which leaves out effects such as
        // bling_01.
        Assert.Equal([word.id, window.m_wrongWordSound!], game.PlayedSounds.Where(sound => char.IsDigit(sound[0])));
        Assert.Equal(word, window.CurrentWord);
    }

    [Fact]
    public void TheLastStarStopsTheFishAndTheSharkWhereTheyAre()
    {
        using var game = Playthrough.AtLevel(Level);
        var window = ((SharkRunnerPlayer)game.GamePlayer).Window;
        game.PlayUntil(() => window.HasAllStars);
        // The places are taken a moment after the last star, and then compared exactly, so the
        // slightest drift in the next second fails the test.
        game.Run(0.1f);
        var generator = window.SharkGame.sharkLevelGenerator!;
        Vector2[] Places() =>
            [
                window.Shark.Position,
                .. generator.sharkMovingLayers.SelectMany(layer => layer.activeElements).Select(item => item.Position),
            ];
        var before = Places();

        game.Run(1);

        Assert.True(generator.paused);
        Assert.Equal(before, Places());
    }
}
