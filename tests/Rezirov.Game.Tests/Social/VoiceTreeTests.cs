/*
 * Plays the voice tree screen as a child would, in a full playthrough with a simulated microphone,
 * and checks the word, the ranking, the recordings and the blossoms. Most tests start with
 * OpenTree, which fixes the weekday and waits until the tree has faded in; the Sunday test opens
 * the screen itself because its first visit ends differently. Speech goes through Hear, which sets
 * the sound before it taps the record button. Rows of the ranking must be scrolled into reach
 * before they are tapped, and a Relay stands between game and server where a test needs a failing
 * or invented answer.
 */
using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.Social;

public sealed class VoiceTreeTests
{
    /// <summary>
    /// Days count from 1, while the day cells and the columns of WeekData count from 0, so day 3 is
    /// found at index 2.
    /// </summary>
    private const int Wednesday = 3;
    /// <summary>
    /// Sunday is 7 here, not 0 as in .NET's DayOfWeek.
    /// </summary>
    private const int SundayOfServer = 7;

    /// <summary>
    /// Hyphens turn into blanks in the expected word only, so "teddy bear" matches "teddy-bear" but
    /// a heard "teddy-bear" does not. The word may stand inside a longer one, as "cat" does in
    /// "catch", and an empty word matches whatever was heard.
    /// </summary>
    [Theory]
    [InlineData("i see a cat", "cat", true)]
    [InlineData("CAT", "cat", true)]
    [InlineData("teddy bear", "teddy-bear", true)]
    [InlineData("Teddy Bear please", "teddy-bear", true)]
    [InlineData("catch", "cat", true)]
    [InlineData("anything at all", "", true)]
    [InlineData("dog", "cat", false)]
    [InlineData("teddy-bear", "teddy-bear", false)]
    [InlineData("", "cat", false)]
    public void What_is_heard_matches_the_word_anywhere_in_any_case_with_blanks_for_hyphens(
        string heard, string word, bool match) =>
        Assert.Equal(match, UIVoiceTree.IsMatch(heard, word));

    [Fact]
    public void The_child_says_the_days_word_and_the_tree_grows_a_blossom()
    {
        using var game = OpenTree(Wednesday);
        var (word, wordId) = TodaysWord();
        Assert.Equal(word, game.TextOf("VoiceWord"));
        Assert.Equal(word, game.Find("TreeWord3").Child("Text").Require<Label>().Text);
        // The tree plays the animation numbered like the day until the word is said, then the next
        // one: "3" here and "4" after the success further down.
        Assert.Equal("3", Tree(game).PlayingOn());
        Assert.True(Node.FindAllOfType<UIVoiceTreeItem>().Count > 1, "The story characters take part.");
        game.Shot("UIVoiceTree");

        // The word is said as the tree opens, over the tree's own tune, and again at each tap on its picture or its text.
        Assert.Equal(1, game.PlayedSounds.Count(sound => sound == wordId));
        Assert.Contains("VoiceTreeBGM", game.PlayedSounds);
        game.Tap("ImageGO");
        game.Tap("WordFrame");
        // One play at the opening plus one for each of the two taps makes three.
        Assert.Equal(3, game.PlayedSounds.Count(sound => sound == wordId));

        // A wrong word scores 0 and leaves no recording on the account, which the later wait for
        // exactly one recording relies on.
        Say(game, "helicopter");
        Assert.Equal("0", game.TextOf("VoiceScore"));
        Assert.Empty(game.Account.Recordings);

        // A take with nobody speaking is not a failure: she is asked to speak again, and still may.
        var sounds = game.PlayedSounds.Count;
        Hear(game, TestVoice.Noise(.002f));
        // The slice holds only what was played since the count was taken, so the click and the
        // prompt must be the sole new sounds, in this order.
        Assert.Equal(["ButtonClick", SpeechPrompt.SpeakAgain], game.PlayedSounds[sounds..]);
        Assert.Empty(game.Account.Recordings);

        Say(game, word);
        game.Shot("UIVoiceTree-spoken");
        game.RunUntil(() => game.Account.Recordings.Count == 1);
        var kept = game.Account.Recordings.Single();
        Assert.Equal((Wednesday, wordId), (kept.Day, kept.Word));
        Assert.InRange(kept.Score, 70, 100);
        Assert.NotNull(kept.Media);

        game.RunUntil(() => Tree(game).PlayingOn() == "4", what: "the tree to open today's blossom");
        game.Run(1.5f);
        game.Shot("UIVoiceTree-grown");
        // A refreshed column can still hold a cell that is marked for removal, and Single would
        // throw on two, so doomed cells are passed over.
        var todayCell = game.Find("WeekData").Children[Wednesday - 1].Children.Single(cell => !cell.IsDoomed);
        Assert.Equal($"{kept.Score}", todayCell.Child("CoiceScore").Require<Label>().Text);
        Assert.Equal("VoiceHave", todayCell.Child("ImageBg").Require<Image>().Sprite?.Name);
        Assert.False(game.IsShown("ImageRecordingButton"));

        game.Tap(todayCell.Child("ImageBg"));
        game.Run(0.5f);
        Assert.Equal("VoicePlaying", todayCell.Child("ImageBg").Require<Image>().Sprite?.Name);
        var played = todayCell.Require<UIVoiceTreeDayItem>().data!;
        game.RunUntil(() => File.Exists(App.DataFolder + played.VoicePath), what: "the child's own recording to be fetched");
        // Equal bytes show that the take went up to the server and came back unchanged, since the
        // played file is fetched separately from the temporary one.
        Assert.Equal(
            File.ReadAllBytes($"{ResourcesPath.LocalTempPath}{wordId}.mp3"),
            File.ReadAllBytes(App.DataFolder + played.VoicePath));
        // Lets the voice play to its end before the test turns to the ranking.
        game.Run(VoicePlayingSpinner.PlayingSeconds);

        var own = Node.FindAllOfType<UIVoiceTreeItem>().Single(row => row.Entry!.id == Player.Instance.Id);
        Assert.Equal("q (3)", own.Get<Image>("ImgItemBg")!.Sprite?.Name);
        ScrollToReach(game, own.Get("ImageGotoNeighbor")!);
        game.Tap(own.Get("ImageGotoNeighbor")!);
        game.WaitFor(UIStatusName.UIMoonvine);
        game.AssertNoProblems();
    }

    [Theory]
    [InlineData("500")]
    [InlineData("down")]
    public void A_failed_upload_changes_nothing_and_leaves_the_microphone_spent(string fault)
    {
        // Declared before the game because using variables are disposed in reverse order, so the
        // game closes while its relay is still there.
        using var relay = new Relay();
        using var game = OpenTree(Wednesday, relay.Options);
        // Set only once the tree is open, so that the launch and the ranking load normally and the
        // upload alone meets the fault.
        relay.Answer("user/voice", Relay.Fault(fault));
        Say(game, TodaysWord().Word);
        game.RunUntil(() => relay.CallsTo("user/voice").Count == 1);
        // The call reaches the relay before the game has dealt with its failure; the overlay going
        // away marks the end of that handling.
        game.RunUntil(() => !UILoading.IsShown, what: "the busy overlay to go");
        game.Run(1);

        Assert.Empty(game.Account.Recordings);
        Assert.Equal("3", Tree(game).PlayingOn());
        // Another tap must neither start listening nor send a second upload, although the first
        // one failed.
        game.Tap("ImageRecord");
        game.Run(0.5f);
        Assert.False(SpeechRecognizerManager.IsListening);
        Assert.Single(relay.CallsTo("user/voice"));
        // The fault was provoked on purpose, so the problems it raised are dropped instead of
        // being asserted absent.
        game.ForgetProblems();
    }

    [Fact]
    public void Recordings_of_no_weekday_get_no_cell_and_still_let_the_tree_show()
    {
        using var relay = new Relay();
        var self = new VoiceTree { id = "me", name = "Mia", TotalScore = 90 };
        // Index 7 lies outside days 1 to 6, whose cells are checked below, so this recording must
        // turn up in none of them.
        self.DaysVoiceDates = [new DaysVoiceDate { VoiceWordId = "1_1_1_1_1", VoicePath = "/a.mp3", VoiceScore = 90, Index = 7 }];
        // The answer has to be in place before OpenTree, because the ranking is requested while
        // the screen opens.
        relay.Answer(
            "user/voicerank", Relay.Envelope(new VoiceTreeModel { item = [self], total = 1, selfVoice = self, rank = 1 }));
        using var game = OpenTree(Wednesday, relay.Options);

        Assert.Equal("3", Tree(game).PlayingOn());
        Assert.Equal("1", game.TextOf("JoinCount"));
        var row = Node.FindAllOfType<UIVoiceTreeItem>().Single();
        Assert.All(Enumerable.Range(1, 6), day => Assert.Equal("VoiceHaveNot", DayCell(row, day).Require<Image>().Sprite?.Name));
        Assert.All(Node.FindAllOfType<UIVoiceTreeDayItem>(), cell => Assert.Null(cell.data));
    }

    [Fact]
    public void Other_voices_of_today_wait_for_the_childs_own_and_one_voice_plays_at_a_time()
    {
        using var game = OpenTree(Wednesday);
        var rows = Node.FindAllOfType<UIVoiceTreeItem>();
        Assert.Equal(["Crown0", "Crown1", "Crown2"], rows.Take(3).Select(row => row.Get<Image>("ImageCrown")!.Sprite?.Name));
        Assert.Equal(["1", "2", "3", "4"], rows.Take(4).Select(row => Place(row)));
        // The first three places wear a crown and the fourth is the first to show the plain number
        // instead.
        Assert.True(rows[3].Get("IMGSerialNum")!.Active && !rows[3].Get("ImageCrown")!.Active);

        // This row needs a recording of today, to be refused, and an earlier one, to be played.
        // First throws if the ranking offers no such row.
        var first = rows.First(row => Recorded(row, Wednesday) && EarlierDay(row) > 0);
        var second = rows.First(row => row != first && EarlierDay(row) > 0);
        ScrollToReach(game, first.Get("ImageButtonOpen")!);
        game.Tap(first.Get("ImageButtonOpen")!);
        game.Run(0.3f);
        Assert.Same(first, UIVoiceTree.Instance!.CurrentItem);
        game.Shot("UIVoiceTree-strip");

        game.Tap(DayCell(first, Wednesday));
        game.Run(0.5f);
        Assert.NotNull(UITipsWindow.Instance);
        // PlayVoice is true while a voice may start and false while one is playing, so true here
        // means that the refused tap started nothing.
        Assert.True(UIVoiceTree.Instance.PlayVoice);
        game.Shot("UIVoiceTree-not-yet");
        game.Tap("ImageConfirm");
        game.Run(0.5f);

        var earlier = DayCell(first, EarlierDay(first));
        game.Tap(earlier);
        game.Run(0.5f);
        Assert.False(UIVoiceTree.Instance.PlayVoice);
        Assert.Equal("VoicePlaying", earlier.Require<Image>().Sprite?.Name);
        var recording = UIVoiceTree.GetWeekDayDataByIndex(Recordings(first), EarlierDay(first))!;
        Assert.True(File.Exists(App.DataFolder + recording.VoicePath), "The recording is fetched to be played.");

        // Another row's strip closes this one; its voices wait until this one has played.
        ScrollToReach(game, second.Get("ImageButtonOpen")!);
        game.Tap(second.Get("ImageButtonOpen")!);
        game.Run(0.3f);
        Assert.False(first.openItem || first.Get("Open")!.Active);
        Assert.Same(second, UIVoiceTree.Instance.CurrentItem);
        var waiting = DayCell(second, EarlierDay(second));
        ScrollToReach(game, waiting);
        game.Tap(waiting);
        // The tapped cell keeps its idle picture because the first row's voice is still playing.
        Assert.Equal("VoiceHave", waiting.Require<Image>().Sprite?.Name);

        // After the full playing time the flag is free again and the first cell is back to its
        // idle picture, even though its strip was closed meanwhile.
        game.Run(VoicePlayingSpinner.PlayingSeconds);
        Assert.True(UIVoiceTree.Instance.PlayVoice);
        Assert.Equal("VoiceHave", earlier.Require<Image>().Sprite?.Name);
        game.AssertNoProblems();
    }

    [Fact]
    public void A_voice_that_plays_while_the_ranking_is_rebuilt_does_not_keep_the_others_silent()
    {
        using var game = OpenTree(Wednesday);
        var row = Node.FindAllOfType<UIVoiceTreeItem>().First(each => EarlierDay(each) > 0);
        string name = row.Entry!.name;
        ScrollToReach(game, row.Get("ImageButtonOpen")!);
        game.Tap(row.Get("ImageButtonOpen")!);
        game.Run(0.3f);

        // The upload that follows a success rebuilds the ranking while her voice still plays.
        game.Microphone.Sound = TestVoice.Say(TodaysWord().Word);
        // These steps repeat Hear without its closing 3.5 seconds, because the tap on the other
        // voice must fall between the word being recognised and the ranking being rebuilt.
        game.Tap("ImageRecord");
        game.Step();
        game.WaitForRecogniser();
        game.RunUntil(() => UIVoiceTree.Instance!.MatchRecord, what: "the word to be heard");
        game.Tap(DayCell(row, EarlierDay(row)));
        Assert.False(UIVoiceTree.Instance!.PlayVoice);
        // The row under the playing voice is now destroyed, yet the flag must still be released
        // once the playing time is over, or no other voice could start.
        game.RunUntil(() => !row.IsAlive, what: "the ranking to be rebuilt");
        game.Run(VoicePlayingSpinner.PlayingSeconds);
        Assert.True(UIVoiceTree.Instance.PlayVoice);

        // The rebuild made new nodes, so the same child is looked up again by name; Single
        // requires that name to be unique in the ranking.
        var rebuilt = Node.FindAllOfType<UIVoiceTreeItem>().Single(each => each.Entry!.name == name);
        ScrollToReach(game, rebuilt.Get("ImageButtonOpen")!);
        game.Tap(rebuilt.Get("ImageButtonOpen")!);
        game.Run(0.3f);
        var again = DayCell(rebuilt, EarlierDay(rebuilt));
        ScrollToReach(game, again);
        game.Tap(again);
        Assert.Equal("VoicePlaying", again.Require<Image>().Sprite?.Name);
        game.AssertNoProblems();
    }

    [Fact]
    public void The_first_visit_on_a_Sunday_shows_the_weeks_place_and_later_ones_the_finished_tree()
    {
        // OpenTree cannot be used here: it waits for the tree to reach full alpha, but on this
        // first visit the week's place is shown while the tree stays at 0.
        using var game =
            Playthrough.AtMenu((accounts, id) => accounts.Update(id, account => account.VoiceWeekday = SundayOfServer));
        Player.Instance.CheatVocieDayOfWeek = SundayOfServer;
        game.Tap("ImageVoiceTree");
        game.WaitFor(UIStatusName.UIVoiceTree);
        game.RunUntil(() => game.IsShown("TxtWeekRanking"));
        game.Run(2.5f);
        game.Shot("UIVoiceTree-week-end");
        Assert.Equal("0", $"{UIVoiceTree.Instance!.Get<Skeleton>("WeekThemeAM")!.Alpha}");
        Assert.Matches("^[1-9][0-9]*$", game.TextOf("TxtWeekRanking"));
        Assert.True(game.IsShown("ImageComplete"));
        Assert.False(game.IsShown("ImageRecordingButton") || game.IsShown("ImageGO"));
        game.Tap("ImageClose");
        game.Run(0.3f);
        Assert.False(game.IsShown("TxtWeekRanking"));

        // The button is a toggle that slides the list from X 240 to -350 and back; 1.2 seconds is
        // enough for each slide to finish.
        game.Tap("MoveRankAndVoice");
        game.Run(1.2f);
        game.Shot("UIVoiceTree-whole-tree");
        Assert.Equal(-350, game.Find("RecordingList").AnchoredPosition.X);
        game.Tap("MoveRankAndVoice");
        game.Run(1.2f);
        Assert.Equal(240, game.Find("RecordingList").AnchoredPosition.X);

        // Leaving and returning within the same launch makes this a later visit, so the place is
        // skipped and the tree fades in on animation "7".
        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);
        game.Tap("ImageVoiceTree");
        game.WaitFor(UIStatusName.UIVoiceTree);
        game.RunUntil(() => UIVoiceTree.Instance?.Get<Skeleton>("WeekThemeAM")?.Alpha == 1, what: "the tree to fade in");
        Assert.False(game.IsShown("TxtWeekRanking"));
        Assert.Equal("7", Tree(game).PlayingOn());
        game.Shot("UIVoiceTree-sunday");
        game.AssertNoProblems();
    }

    /// <summary>
    /// The weekday is set twice, on the server's account before the menu is reached and on the
    /// player before the screen is opened, so that both sides agree on the day. Returns only when
    /// the tree is fully visible; the caller disposes of the game.
    /// </summary>
    private static Playthrough OpenTree(int weekday, LaunchOptions? options = null)
    {
        var game = Playthrough.AtMenu((accounts, id) => accounts.Update(id, account => account.VoiceWeekday = weekday), options);
        Player.Instance.CheatVocieDayOfWeek = weekday;
        game.Tap("ImageVoiceTree");
        game.WaitFor(UIStatusName.UIVoiceTree);
        game.RunUntil(() => UIVoiceTree.Instance?.Get<Skeleton>("WeekThemeAM")?.Alpha == 1, what: "the tree to fade in");
        return game;
    }

    private static void Say(Playthrough game, string text) => Hear(game, TestVoice.Say(text));

    /// <summary>
    /// The sound must be in place before the tap, as recording starts from it. One step lets the
    /// tap take effect, then the recogniser finishes, and the last 3.5 seconds leave time for the
    /// outcome to play out.
    /// </summary>
    private static void Hear(Playthrough game, float[] sound)
    {
        game.Microphone.Sound = sound;
        game.Tap("ImageRecord");
        game.Step();
        game.WaitForRecogniser();
        game.Run(3.5f);
    }

    /// <summary>
    /// A row has two number labels, and the active crown decides which of them counts.
    /// </summary>
    private static string Place(UIVoiceTreeItem row) =>
        row.Get<Label>(row.Get("ImageCrown")!.Active ? "TextSerialNumCrown" : "TextSerialNum")!.Text;

    private static Node DayCell(UIVoiceTreeItem row, int day) => row.Get("DaysVoice")!.Child($"{day - 1}");

    private static List<DaysVoiceDate> Recordings(UIVoiceTreeItem row) => row.Entry!.DaysVoiceDates;

    /// <summary>
    /// Looks at days 1 and 2 only. FirstOrDefault gives 0 when neither has a recording, and 0 is no
    /// valid day, so callers test for more than 0 before passing it to DayCell.
    /// </summary>
    private static int EarlierDay(UIVoiceTreeItem row) =>
        Enumerable.Range(1, Wednesday - 1).FirstOrDefault(day => Recorded(row, day));

    private static bool Recorded(UIVoiceTreeItem row, int day) =>
        UIVoiceTree.GetWeekDayDataByIndex(Recordings(row), day) is not null;

    /// <summary>Drags the ranking by finger until the object can be touched, up or down.</summary>
    private static void ScrollToReach(Playthrough game, Node target)
    {
        const float Stroke = 150;
        var list = game.Find("List");
        // Gives up silently after 12 strokes, so an unreachable target shows up only in the tap
        // that follows.
        for (int stroke = 0; stroke < 12 && game.ReachablePoint(target) is null; stroke++)
        {
            var from = game.CentreOf(list);
            // The finger moves away from the side on which the target lies, which draws the target
            // towards the middle of the list.
            float way = game.CentreOf(target).Y > from.Y ? -Stroke : Stroke;
            game.Press(from);
            // The stroke is split into six moves of 25 each, so that the list sees a drag and not
            // a single jump.
            for (int step = 1; step <= 6; step++)
                game.MoveTo(from + new Vector2(0, way * step / 6));
            game.Release(from + new Vector2(0, way));
            // Lets the list come to rest, so that the next reachability check sees its final
            // position.
            game.Run(1);
        }
    }

    private static Skeleton Tree(Playthrough game) => game.Find("WeekThemeAM").Require<Skeleton>();

    /// <summary>
    /// The configured entry is split at its slashes, with the word first and its id second. The day
    /// comes from the player's server time, so this is called only after the game has been opened.
    /// </summary>
    private static (string Word, string Id) TodaysWord()
    {
        string[] parts = ConfigVoiceTreeModel.GetVoiceTreeSomeDayDate(Player.Instance.ServerTime)!.Split('/');
        return (parts[0], parts[1]);
    }
}
