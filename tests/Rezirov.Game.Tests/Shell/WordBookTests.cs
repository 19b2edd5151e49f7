/*
 * Plays through the word book popup in a running game: which entries count as learned, which voice
 * a tap plays, and when a tap leads to a lesson instead. Tests prepare an account or win a level
 * on the map, return to the menu and open the book with OpenWordBook. They then find entries by
 * word or id and read their state from the name of the picture on the button. Sounds are checked
 * by noting the length of the played list before the taps and comparing what was added later.
 */
using Rezirov.Game.Tests.Server;
using static Rezirov.Game.Tests.Shell.LessonScreens;

namespace Rezirov.Game.Tests.Shell;

public sealed class WordBookTests
{
    private const string Lesson = "0_1_1";
    /// <summary>
    /// A level's id is its lesson's id with the level's number added, and a word's id adds one more
    /// number.
    /// </summary>
    private const string WordLevel = "0_1_1_2";

    [Fact]
    public void AWonLevelsWordsPlayTheirVoices_AndTheOthersLeadToTheirLesson()
    {
        // Only this level is won, so "ball" is learned while "mom" is not, and one book shows both
        // states.
        using var game = WonOnTheMap(WordLevel);

        OpenWordBook(game);
        game.Shot("UIWordList");
        var ball = Cell("ball");
        Assert.Equal(UIWordListItem.Learned, PictureOf(ball));
        Assert.Equal(UIWordListItem.NotLearned, PictureOf(Cell("mom")));
        // Each entry shows its own picture, in colour once it is learned.
        Assert.Equal((ConfigWordLibraryModel.GetWordModel(WordId("ball"))!.sprite!.Name, false), WordPicture(ball));
        Assert.Equal((ConfigWordLibraryModel.GetWordModel(WordId("mom"))!.sprite!.Name, true), WordPicture(Cell("mom")));

        // The sounds of the map and the level are already in the list; the count leaves them out
        // of the comparison.
        int heard = game.PlayedSounds.Count;
        game.Tap(ball.Child("ImageWord"));
        // The voice is fetched on the tap, so its file marks the moment from which playing can
        // begin; two more steps let the button change.
        game.RunUntil(() => File.Exists(UIWordList.VoicePathOf("0_1_1_1_1")));
        game.Step(2);
        Assert.Equal(UIWordListItem.Playing, PictureOf(ball));
        game.Shot("UIWordList-playing");
        // The playing picture must have gone back to the learned one within this time.
        game.Run(2.1f);
        Assert.Equal(UIWordListItem.Learned, PictureOf(ball));
        Assert.Equal(["0_1_1_1_1"], Heard(game, heard));

        game.Tap(Cell("mom").Child("ImageWord"));
        game.WaitFor(UIStatusName.UIMainInterface);
        Assert.Equal(UIPopupName.None, game.TopPopup);
        // The first five characters of a word's id are its lesson, as 0_1_1 in 0_1_1_1_1, and that
        // lesson must be the one selected.
        Assert.Equal(UIMainLessonItem.CurrentSelectModel?.id, ConfigWordLibraryModel.GetWordModel(WordId("mom"))!.id[..5]);
        game.AssertNoProblemsButIcons();
    }

    /// <summary>
    /// The first level teaches the toys in sentences that their pictures show: the book counts them as learned.
    /// </summary>
    [Fact]
    public void TheWordsThatAWonLevelShowedInPicturesAreLearned()
    {
        const string SentenceLevel = "0_1_1_1";
        using var game = WonOnTheMap(SentenceLevel);

        OpenWordBook(game);
        // The level's data lists sentence ids parted by slashes; each id is looked up for the word
        // that its picture shows.
        var pictured = ConfigLessonLevelModel.GetLevelModel(SentenceLevel)!.data.Split('/')
            .Select(sentence => ConfigMapWordModel.GetWordModel(sentence)!.word);
        Assert.All(pictured, word => Assert.Equal(UIWordListItem.Learned, PictureOf(Cell(word))));
        game.AssertNoProblemsButIcons();
    }

    [Fact]
    public void AWordSpokenInTheSpeakingGameIsHeardInTheChildsOwnVoice()
    {
        const string SpeakLevel = "0_1_1_5";
        using var game = AtMap(Lesson, (accounts, id) => accounts.OpenLevel(id, SpeakLevel));
        game.Tap(LevelTile(SpeakLevel));
        game.WaitFor(UIStatusName.UIVoiceRecognition);
        game.FinishLevel();
        // Takes the first answer whose id belongs to the words of level 0_1_1_1, since that id
        // also finds the entry in the book.
        string spoken =
            GameDataModel.Data!.data.Select(answer => answer.id).First(id => id.StartsWith("0_1_1_1_", StringComparison.Ordinal));
        game.Tap("ImageFinish");
        game.WaitFor(UIPopupName.UIMainLevelsMap);
        game.Tap("ImageCloseButton");
        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);

        OpenWordBook(game);
        game.Tap(Cell(ConfigWordLibraryModel.GetWordModel(spoken)!.word).Child("ImageWord"));
        game.RunUntil(() => File.Exists(UIWordList.VoicePathOf(spoken)));

        byte[] heard = File.ReadAllBytes(UIWordList.VoicePathOf(spoken)!);
        // An MP3 frame opens with the byte 0xFF, so a text or an error page kept under this name
        // would fail here.
        Assert.Equal((byte)0xFF, heard[0]);
        // The served recording of the same word must differ, or the child would be hearing the
        // stock voice.
        Assert.NotEqual(File.ReadAllBytes(Path.Combine(Repository.Content, "Served", "words", spoken + ".mp3")), heard);
        game.AssertNoProblemsButIcons();
    }

    [Fact]
    public void ASentencePlaysItsLinesAndHoldsTheLock_UntilItEndsOrTheTabChanges()
    {
        using var game = Playthrough.AtMenu((accounts, id) =>
        {
            // The whole first lesson is won and the next one only in part, which the later checks
            // on statements and questions rely on.
            accounts.FinishLesson(id, Lesson);
            accounts.OpenLevel(id, "0_1_2_2");
        });
        // Blanking both lines in the loaded row, before the book opens, gives one entry that has
        // nothing to play.
        var silent = ConfigManager.Rows<ConfigSayLibraryModel>().Single(row => row.id == "0_1_1_3_2");
        (silent.yes, silent.no) = ("", "");
        OpenWordBook(game);

        game.Tap("BtnSaySentenceItem");
        game.Step(2);
        var ball = SentenceCell<UISentenceListItem>("0_1_1_3_1");
        Assert.Equal(" It's a ball.", ball.Child("TextWord").Require<Label>().Text);

        game.Tap(SentenceCell<UISentenceListItem>("0_1_1_3_2").Child("ImageWord"));
        // A true playState means that the lock is free: an entry without lines must not take it,
        // or the next tap would be ignored.
        Assert.True(UIWordList.Instance!.playState);
        int heard = game.PlayedSounds.Count;
        game.Tap(ball.Child("ImageWord"));
        game.Shot("UIWordList-statements");
        // This tap falls while the ball's sentence holds the lock, so it must add no clip to the
        // heard list.
        game.Tap(SentenceCell<UISentenceListItem>("0_1_1_3_3").Child("ImageWord"));
        // The sentence still plays after 1 second and is over after 1.6, which brackets its
        // length.
        game.Run(1);
        Assert.Equal(UIWordListItem.Playing, PictureOf(ball));
        game.Run(0.6f);
        Assert.Equal(UIWordListItem.Learned, PictureOf(ball));
        Assert.Equal(Clips("0_1_1_3_1_1"), Heard(game, heard));

        // Scrolling the playing entry away frees the lock, and brings the statements of the next lesson.
        game.Tap(ball.Child("ImageWord"));
        // The time of the tap is kept to tell a lock freed by scrolling from one freed by the
        // sentence's end.
        float tapped = Clock.Time;
        game.Drag(LowestCellInView<UISentenceListItem>(), game.Find("BtnSaySentenceItem"), restSeconds: 0.2f);
        game.Step(2);
        // Less than 1.5 seconds have passed and the sentence needs more than 1, so the limit keeps
        // the wait short of the 1.6 seconds after which it was seen to be over.
        Assert.True(UIWordList.Instance.playState && Clock.Time - tapped < 1.5f);
        Assert.Equal(UIWordListItem.NotLearned, PictureOf(SentenceCell<UISentenceListItem>("0_1_2_3_1")));

        // A question counts once the first level of its lesson is won, and a statement only once all of them are.
        game.Tap("BtnAskSentenceItem");
        game.Step(2);
        game.Drag(LowestCellInView<UIAskSentenceListItem>(), game.Find("BtnAskSentenceItem"), restSeconds: 0.2f);
        game.Step(2);
        var question = SentenceCell<UIAskSentenceListItem>("0_1_2_2_1");
        Assert.Equal(" Who is she?   She's my mom.   ", question.Child("TextWord").Require<Label>().Text);
        game.Tap(question.Child("ImageWord"));
        game.Run(1.6f);
        game.Shot("UIWordList-questions");
        game.Tap("BtnWordItem");
        Assert.True(UIWordList.Instance.playState);
        // The ball's line is heard twice, once to its end and once before it was scrolled away,
        // then the question and its answer. The silent entry and the tap under the lock add
        // nothing.
        Assert.Equal(Clips("0_1_1_3_1_1", "0_1_1_3_1_1", "0_1_2_2_1", "0_1_2_2_1_1"), Heard(game, heard));
        game.AssertNoProblems();
    }

    [Theory]
    [InlineData("It's_a_ball.", " It's a ball.")]
    [InlineData("", " ")]
    [InlineData("<color=#209e1b>ball</color>", " <color=#209e1b>ball</color>")]
    public void ASentencesWordsAreSpacedAndTheirColoursLeftOut(string text, string spaced)
    {
        // Underscores become spaces and one space goes in front, so an empty text gives a single
        // space; colour tags stay in at this step.
        Assert.Equal(spaced, WordBookSentenceCell.Strings(text));
        Assert.Equal("It's a ball", WordBookSentenceCell.ReplaceString("It's a <color=#209e1b>ball</color>"));
        // Only the opening tag of the colour 209e1b is removed, but the closing tag goes whatever
        // the colour, so another colour keeps its opening tag.
        Assert.Equal("a <color=#123456>ball", WordBookSentenceCell.ReplaceString("a <color=#123456>ball</color>"));
    }

    [Fact]
    public void OnlyAWholeMp3FromAWebAddressIsKept_AndTheLaterOfTwoEntriesIsHeard()
    {
        using var relay = new Relay();
        relay.Answer("voice/garbage.mp3", Relay.Fault("garbage"));
        relay.Answer("voice/broken.mp3", Relay.Fault("500"));
        // Three kinds of bad voice: an address that is no web address, a server error, and an
        // answer that is not an MP3.
        string[] voices = ["file:///etc/hostname", relay.Url("voice/broken.mp3"), relay.Url("voice/garbage.mp3")];
        var listed = voices.Select((voice, i) => new WordsData { word = $"0_1_1_1_{i + 1}", voice = voice }).ToList();
        // The same word is listed twice, first with an address that cannot be used. Robot is heard
        // only if the later entry replaces this one.
        listed.Add(new WordsData { word = "0_1_1_1_5", voice = "ftp://example.org/robot.mp3" });
        listed.Add(new WordsData { word = "0_1_1_1_5", voice = relay.Url("words/0_1_1_1_5.mp3") });
        relay.Answer("user/words", Relay.Envelope(new WordListReply { data = listed }));
        using var game = Playthrough.AtMenu(options: relay.Options);
        OpenWordBook(game);

        int heard = game.PlayedSounds.Count;
        foreach (string word in new[] { "ball", "doll", "kite", "robot" })
        {
            game.Tap(Cell(word).Child("ImageWord"));
            // Each word gets time to finish or fail, so that one entry's playing cannot swallow
            // the next tap.
            game.Run(2.1f);
        }

        Assert.Equal(["0_1_1_1_5"], Heard(game, heard));
        // The folder holds just the good file: a failed or garbled download must leave nothing
        // behind that a later tap could take for a voice.
        Assert.Equal(
            ["0_1_1_1_5.mp3"],
            Directory.GetFiles(Path.GetDirectoryName(UIWordList.VoicePathOf("0_1_1_1_5"))!).Select(Path.GetFileName));
        // An id becomes a file name, so an empty one, a dot name or one with a slash of either
        // kind gets no path and cannot lead out of the folder.
        Assert.All(new[] { "", ".", "..", "../0_1_1_1_1", "a/b", "a\\b" }, id => Assert.Null(UIWordList.VoicePathOf(id)));
    }

    [Fact]
    public void ABookThatIsNotOutCannotBeChosen_AndADoubleTapOnCloseLeavesTheMenu()
    {
        using var game = Playthrough.AtMenu();
        // The third book is switched off before the popup opens, because the tabs are checked as
        // they stand after opening.
        ConfigManager.Rows<ConfigBookModel>()[2].active = false;
        OpenWordBook(game);

        var tabs = game.Find("BookSelectList").Children;
        Assert.Equal([false, false, true], tabs.Select(tab => tab.Shows("ImageCommingSoon")));
        game.Tap(tabs[2]);
        game.Step(2);
        // The tap on the closed book must change nothing: the first book's words are still listed.
        Assert.NotNull(Cell("ball"));
        game.Tap(tabs[1]);
        game.Step(2);
        Assert.Equal("基础", game.TextOf("SelectedText"));
        // Ids start with the book's number, counted from zero, so each active entry must now come
        // from the second book.
        Assert.All(
            Node.FindAllOfType<UIWordListItem>().Where(cell => cell.Node.ActiveInHierarchy),
            cell => Assert.StartsWith("1_", cell.model.id));
        game.Shot("UIWordList-book");

        // The second tap arrives when the popup may already be closing; it must neither close more
        // nor open anything on the menu below.
        game.DoubleTap(game.Find("BtnClose"));
        game.Run(1);
        Assert.Equal((UIStatusName.UIMainMenu, UIPopupName.None), (game.CurrentScreen, game.TopPopup));
        // The flag is static and outlives the popup, so a value left true would carry over into
        // the next opening.
        Assert.False(UIWordListBookSelectItem.FirstToggleInit);
    }

    /// <summary>Wins the level from its tile and goes back to the menu.</summary>
    private static Playthrough WonOnTheMap(string level)
    {
        var game = AtMap(Lesson, (accounts, id) => accounts.OpenLevel(id, level));
        game.Tap(LevelTile(level));
        // A level's gameId is the number of the screen that plays it, so the cast tells which
        // screen to wait for.
        game.WaitFor((UIStatusName)ConfigLessonLevelModel.GetLevelModel(level)!.gameId);
        game.FinishLevel();
        game.Tap("ImageFinish");
        game.WaitFor(UIPopupName.UIMainLevelsMap);
        game.Tap("ImageCloseButton");
        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);
        return game;
    }

    private static void OpenWordBook(Playthrough game)
    {
        game.Tap("ImageWordList");
        game.WaitFor(UIPopupName.UIWordList);
        game.Run(0.5f);
    }

    /// <summary>The clips that those names lead to: a line that two sentences share is recorded once.</summary>
    private static string[] Clips(params string[] names) =>
        [.. names.Select(name => AudioManager.Instance.LoadAudio(name)!.Name)];

    /// <summary>What was heard since then, but the buttons' clicks.</summary>
    private static string[] Heard(Playthrough game, int since) =>
        [.. game.PlayedSounds.Skip(since).Where(sound => sound != ButtonAudioPlay.ClickSound)];

    private static string WordId(string word) => ConfigWordLibraryModel.GetId(word);

    /// <summary>
    /// Inactive cells are left out, and Single throws when no active cell or more than one carries
    /// the word.
    /// </summary>
    private static Node Cell(string word) =>
        Node.FindAllOfType<UIWordListItem>().Single(cell => cell.Node.ActiveInHierarchy && cell.model.word == word).Node;

    /// <summary>
    /// Works as Cell does, but by entry id and for either kind of sentence cell; an entry scrolled
    /// out of view is not found.
    /// </summary>
    private static Node SentenceCell<T>(string id) where T : WordBookSentenceCell =>
        Node.FindAllOfType<T>().Single(cell => cell.Node.ActiveInHierarchy && cell.EntryId == id).Node;

    /// <summary>The last cell in view, which a drag to the tabs scrolls up by nearly a whole view.</summary>
    private static Node LowestCellInView<T>() where T : WordBookSentenceCell =>
        Node.FindAllOfType<T>().Where(cell => cell.Node.ActiveInHierarchy).MaxBy(cell => cell.indexnum)!.Node;

    /// <summary>The picture on an entry's button, and whether it is grey.</summary>
    private static (string?, bool) WordPicture(Node cell)
    {
        var picture = cell.Child("ImageWord/WordPicture").Require<Image>();
        return (picture.Sprite?.Name, picture.Greyscale);
    }

    /// <summary>
    /// The name of the button's picture is the entry's state, compared with Learned, NotLearned and
    /// Playing; it is null without a button or a picture.
    /// </summary>
    private static string? PictureOf(Node cell) => cell.Find("ImageWord")?.Require<Image>().Sprite?.Name;
}
