/*
 * Plays the picture songs and checks when key words and pictures win stars, when the level can be
 * stopped, and how a song repeats. Stars are counted at take-off, through the sounds that Flights
 * counts, because CurrentStar rises only when a star lands. RunUntil merely lets time pass, while
 * PlayUntil also lets SongPicturePlayer tap, so the tests use the latter to collect stars and the
 * former to reach a moment in the song.
 */
namespace Rezirov.Game.Tests.Games.Songs;

public sealed class SongPictureTests
{
    private const string StarTakesOff = "bling_01";
    private const string FamilySong = "0_1_2_4_1";

    [Fact]
    public void AKeyWordWinsOneStarOnlyWhileItIsSung()
    {
        using var game = Playthrough.AtGame(UIStatusName.UISongPicture_book0_1);
        var player = PlayerOf(game);
        game.RunUntil(() => player.IdleWord is not null);
        // The item is kept in a variable, because IdleWord stops returning it once it is being
        // sung.
        var mom = player.IdleWord!;
        game.Shot("UISongPicture_book0_1-first-screen");

        // Tapped four times in all: once before it is sung, twice during and once after. Only the
        // first tap during the singing may win.
        game.Tap(mom.Node);
        game.RunUntil(() => mom.m_isTweening);
        game.Run(.1f);
        game.Shot("UISongPicture_book0_1-sung");
        game.Tap(mom.Node);
        game.Tap(mom.Node);
        game.RunUntil(() => mom.m_isEndTween);
        game.Tap(mom.Node);

        Assert.Equal(1, Flights(game));
        Assert.Contains("#FFFFFFFF", mom.Node.Require<Label>().Text);
        Assert.Equal(Color.White, mom.Node.Require<Label>().Color);
        game.AssertNoProblems();
    }

    [Fact]
    public void PicturesHopLeftThenRightAndWinStarsOnlyUntilFourHaveLanded()
    {
        using var game = Playthrough.AtGame(UIStatusName.UISongPicture_book0_1);
        var player = PlayerOf(game);
        game.RunUntil(() => player.Pictures.Count == 2);
        game.Run(1.5f);
        game.Shot("UISongPicture_book0_1-pictures");
        // The first picture has its child left of the centre, the second right of it.
        Assert.Equal([true, false], player.Pictures.Select(picture => picture.Children[0].Position.X < 0));

        game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar == 4);
        // Waits for a pause between key words, so that the tap below tests a picture alone.
        game.RunUntil(
            () => player.Pictures.Exists(picture => game.ReachablePoint(picture) is not null) && player.SungKeyWord is null);
        int flights = Flights(game);
        game.Tap(player.Pictures.First(picture => game.ReachablePoint(picture) is not null));
        Assert.Equal(flights, Flights(game));

        game.RunUntil(() => player.SungKeyWord is not null && game.ReachablePoint(player.SungKeyWord.Node) is not null);
        game.Tap(player.SungKeyWord!.Node);
        // The limit holds for pictures only; a sung key word still wins its star after four.
        Assert.Equal(flights + 1, Flights(game));
    }

    [Fact]
    public void AStarStillFlyingCountsSoTwoQuickTapsCannotWinPastTheLimit()
    {
        using var game = Playthrough.AtGame(UIStatusName.UISongPicture_book0_1);
        var player = PlayerOf(game);
        // Three stars have landed, so the first tap sends off the fourth and the second must win
        // nothing, although CurrentStar still says 3.
        game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar == 3);
        game.RunUntil(() => player.Pictures.Count(picture => game.ReachablePoint(picture) is not null) >= 2, seconds: 60);
        int flights = Flights(game);

        // ToList fixes the pair before the first tap, since a picture that is playing drops out of
        // Pictures.
        foreach (var picture in player.Pictures.Where(picture => game.ReachablePoint(picture) is not null).Take(2).ToList())
            game.Tap(picture);

        Assert.Equal(flights + 1, Flights(game));
    }

    [Fact]
    public void TheStopButtonComesAtFourStarsAndEndsTheLevelWithThemOnce()
    {
        using var game = Playthrough.AtGame(UIStatusName.UISongPicture_book0_1);
        var stop = game.Level.Get("StopGame")!;
        game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar == 3);
        Assert.False(stop.ActiveInHierarchy);
        game.PlayUntil(() => stop.ActiveInHierarchy);
        game.Shot("UISongPicture_book0_1-stop");

        // The point is taken once, so the second tap hits the same place even if the button has
        // gone by then.
        var point = game.ReachablePoint(stop)!.Value;
        game.Tap(point);
        game.Tap(point);
        game.RunUntil(() => game.Results.Count > 0);
        game.Run(3);

        // Two taps must give one result, with the four stars won so far, and the song must have
        // fallen silent.
        Assert.Equal(4, Assert.Single(game.Results).ys);
        Assert.DoesNotContain(Node.FindAllOfType<AudioSource>(), source => source.IsPlaying && source.Clip?.Name == FamilySong);
        game.AssertNoProblems();
    }

    [Fact]
    public void ASongThatEndsShortOfItsStarsIsSungAgainFromItsFirstScreen()
    {
        using var game = Playthrough.AtGame(UIStatusName.UISongPicture_book0_1);
        var song = (SongPictureGame)game.Level;
        game.RunUntil(() => game.PlayedSounds.Contains(FamilySong));
        // Nobody taps from here on, so the song runs out without its stars.
        game.RunUntil(() => song.SongTime > 20);

        // The clip's second start marks the repeat.
        game.RunUntil(() => game.PlayedSounds.Count(sound => sound == FamilySong) == 2);
        game.RunUntil(() => song.SongTime > 3);

        Assert.Empty(game.Results);
        // The word "mom" belongs to the start of the song, so finding it shows that the screens
        // began again too.
        Assert.Contains(PlayerOf(game).Words, word => word.Node.Require<Label>().Text.Contains("mom"));
    }

    [Fact]
    public void TheGirlsPartWinsTheStarOfItsWordWhileItIsSungAndNeverBoth()
    {
        using var game = Playthrough.AtGame(UIStatusName.UISongPicture7);
        var player = PlayerOf(game);
        var girl = game.Level.Get("ImageGirl")!;
        Node Part(string name) => girl.Children.First(part => part.Name == name);
        Assert.True(game.IsShown("ImageTips"));
        // The hint lasts about three seconds, and 3.1 is just past its end.
        game.Run(3.1f);
        Assert.False(game.IsShown("ImageTips"));

        game.RunUntil(() => player.IdleWord is not null);
        game.Shot("UISongPicture7-first-screen");
        // No key word is being sung yet, so this tap must win nothing.
        game.Tap(Part("toes-left"));
        game.RunUntil(() => player.SungKeyWord is UISongPictureItem7 { KeyWord: "head" });
        game.Tap(Part("head"));
        // The part has already won this word's star, so tapping the word itself must not add a
        // second one; the count below stays at 1.
        game.Tap(player.Words.First(word => word is UISongPictureItem7 { KeyWord: "head" }).Node);
        game.Run(.3f);
        game.Shot("UISongPicture7-head-tapped");

        Assert.Equal(1, Flights(game));
        Assert.True(Part("head").Children[0].ActiveInHierarchy);
        // The picture shown on the tapped part goes away by itself, at the latest 1.8 seconds
        // after the taps.
        game.Run(1.5f);
        Assert.False(Part("head").Children[0].ActiveInHierarchy);

        // Either shoulder answers to the word that names both.
        game.RunUntil(() => player.SungKeyWord is UISongPictureItem7 { KeyWord: "shoulders" });
        game.Tap(Part("shoulders-right"));
        Assert.Equal(2, Flights(game));
        game.AssertNoProblems();
    }

    [Fact]
    public void TheSkysPicturesSlideOntoOneSpotAndGoWithTheirScreen()
    {
        using var game = Playthrough.AtGame(UIStatusName.UISongPicture8);
        var common = game.Level.Get("Common")!;
        List<UISongPictureItem> Pictures() => common.GetAllInChildren<UISongPictureItem>();
        game.RunUntil(() => Pictures().Count == 2);
        var first = Pictures();
        game.Run(2.2f);
        game.Shot("UISongPicture8-first-screen");

        // Both pictures end at X 500, within half a unit, and keep their order, the first beneath
        // the second.
        Assert.All(first, picture => Assert.Equal(500, picture.Node.AnchoredPosition.X, .5f));
        Assert.Equal([0, 1], first.Select(picture => picture.Node.SiblingIndex));
        Assert.Equal(0, game.Level.Get("GoStatrPos")!.ChildCount);

        // Waits for the first screen's picture to be destroyed and for the next pair to arrive,
        // then checks that the other old picture went as well.
        game.RunUntil(() => !first[0].IsAlive);
        game.RunUntil(() => Pictures().Count == 2);
        game.Run(1);
        game.Shot("UISongPicture8-mid-way");
        Assert.DoesNotContain(first[1], Pictures());
        game.AssertNoProblems();
    }

    private static SongPicturePlayer PlayerOf(Playthrough game) => (SongPicturePlayer)game.GamePlayer;

    /// <summary>
    /// Counts from the opening of the game, so tests that begin midway compare with a number taken
    /// beforehand.
    /// </summary>
    private static int Flights(Playthrough game) => game.PlayedSounds.Count(sound => sound == StarTakesOff);
}
