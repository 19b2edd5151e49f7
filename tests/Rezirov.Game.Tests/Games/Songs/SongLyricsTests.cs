/*
 * Checks how song lyrics are cut into screens and how key words are coloured and made tappable.
 * The first test parses a small lyric text and passes its words to SongPictureGame.Screens; the
 * second sets up a single word item in a bare game, without a level.
 */
using Rezirov.Game.Tests.Core;

namespace Rezirov.Game.Tests.Games.Songs;

public sealed class SongLyricsTests
{
    [Fact]
    public void ScreensRunFromOneHorizontalToTheNextAndWordsAfterTheLastAreNeverShown()
    {
        var lyrics = LrcTool.InitLrc(new StringReader("""
            [ti:song]
            horizontal
            [00:01.00][00:01.50]Hello,
            vertical
            [00:01.50][00:02.00]^mom^!
            horizontal
            vertical
            [00:03.00][00:03.50]^dad^!
            horizontal
            [00:05.00][00:05.50]lost
            """));

        var screens = SongPictureGame.Screens(lyrics.LrcWordList);

        // The first "horizontal" opens a screen and each later one closes it, so two screens come
        // out and "lost" is dropped. The "vertical" marks stay in as entries of their own.
        Assert.Equal(
            [["Hello,", "vertical", "^mom^!"], ["vertical", "^dad^!"]], screens.Select(words => words.Select(word => word.word)));
        // A screen that opens with a row mark is due at once: the mark's start is 0.
        Assert.Equal(0, screens[1][0].start);
    }

    [Theory]
    [InlineData("any", "^apple^,", "apple", "<color=#ffff00ff>apple</color>,")]
    [InlineData("any", "^apple^,", "Apple", "<color=#ffff00ff>apple</color>,")]
    [InlineData("any", "Touch ^head^!", "head", "Touch <color=#ffff00ff>head</color>!")]
    [InlineData("any", "^eye^/^nose^", "eye nose", "<color=#ffff00ff>eye</color>/<color=#ffff00ff>nose</color>")]
    [InlineData("first", "^eye^/^nose^", "eye nose", "<color=#ffff00ff>eye</color>/nose")]
    [InlineData("first", "^nose^", "eye", "^nose^")]
    [InlineData("any", "Plain", "plain", "Plain")]
    public void KeyWordsAreMarkedYellowAndOnlyTheyCanBeTapped(string parts, string text, string keys, string shown)
    {
        using var game = new BareGame();
        var node = new Node("Word");
        var label = node.Add<Label>();
        label.Text = text;
        // The two item types differ in how many keys they mark: for "eye nose" the first colours
        // both words, the second only "eye".
        SongWordItem word = parts == "any" ? node.Add<UISongPictureItemSongWord>() : node.Add<UISongPictureItem8>();

        word.Init(1, 2, keys.Split(' '));

        Assert.Equal(shown, label.Text);
        // Only a coloured label may have m_text and take input; a word without a matching key
        // stays as it was and ignores taps.
        Assert.Equal(shown.Contains("<color"), word.m_text is not null && label.TakesInput);
    }
}
