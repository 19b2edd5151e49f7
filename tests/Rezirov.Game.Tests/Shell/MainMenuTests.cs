/*
 * Checks what the main menu shows and how it answers taps: progress, the week of voice practice,
 * the word book, the sound switch, the critters and the announcement. Each test starts at the
 * menu, some with an arranged account or a hook set before launch, and reads nodes by name after
 * letting time run. Leaving the menu and coming back is tested too, as are its pictures in memory
 * and a setting that must survive a relaunch.
 */
namespace Rezirov.Game.Tests.Shell;

public sealed class MainMenuTests
{
    [Fact]
    public void The_menu_shows_the_childs_progress()
    {
        using var game = Playthrough.AtMenu((accounts, id) => accounts.Update(id, account =>
        {
            // Eleven lessons are finished, but indexes 0 to 9 have their gift claimed and the last
            // has not. Only the ten count as progress.
            account.Player.cs = [.. BuiltCourse.Lessons.Take(11).Select((lesson, i) => new Course
            {
                id = lesson.id,
                status = (int)(i < 10 ? LessonState.GotGift : LessonState.GetGift),
            })];
            account.Player.ms = [new Monster { index = 0, part = 3 }, new Monster { index = 1, part = 2 }];
        }));
        game.Run(0.8f);

        int lessons = BuiltCourse.Lessons.Count;
        Assert.Equal($"10/{lessons}", game.TextOf("TextProportion"));
        // Ten lessons of N are 10 * 100 / N percent, hence 1000 / N without decimals: with 40
        // lessons it would read 25%.
        Assert.Equal($"{1000f / lessons:F0}%", game.TextOf("PemoSchoolSlider"));
        Assert.Equal("1", game.TextOf("HightNum"));
        Assert.True(game.IsShown("ImageFail"));
        int status = Player.Instance.Ac[^1].item[^1].status;
        Assert.True(SaveStateManager.Instance.GetStateExist(StateType.UISevenDaysCorsair, status));
        game.Shot("UIMainMenu");
        game.AssertNoProblems();
    }

    [Theory]
    [InlineData(1, "Day1")]
    [InlineData(7, "Day7")]
    public void The_week_strip_marks_today_and_the_days_spoken_but_never_Sunday(int today, string cell)
    {
        using var game = Playthrough.AtMenu();
        Player.Instance.CheatVocieDayOfWeek = today;
        // Of the days 0, 2, 6 and 7 only 2 and 6 may be marked, so neither number at the ends of
        // the range lights a cell.
        Player.Instance.VoiceStateDate = [new() { day = 0 }, new() { day = 2 }, new() { day = 6 }, new() { day = 7 }];
        // The menu is already open, so the strip is built again to take in the values just set.
        UIMainMenu.Instance?.InitTranVoiceTree();

        var marked = game.Find("TranVoiceTree").Children.Where(day => day.Require<Image>().Sprite?.Name == "UIMainReadCube");
        Assert.Equal(["Day2", "Day6"], marked.Select(day => day.Name));
        // The pointer must stand level with today's cell, also for day 7, which is never marked as
        // spoken.
        Assert.Equal(game.Find(cell).Position.X, game.Find("ImageIndex").Position.X, tolerance: 0.001f);
    }

    [Fact]
    public void The_menus_pictures_go_as_the_lesson_list_opens_and_are_decoded_again_on_the_way_back()
    {
        using var game = Playthrough.AtMenu();
        // Drawing a frame is what gets the pictures decoded; the frame itself is not needed and is
        // disposed of at once.
        game.Draw().Dispose();
        var backdrop = game.Find("ImageBg1").Require<Image>().Sprite!;
        game.Tap("ImageMission");
        game.WaitFor(UIStatusName.UIMainInterface);
        game.Draw().Dispose();
        Assert.False(backdrop.IsDecoded);

        UIManager.Instance.Back();
        game.WaitFor(UIStatusName.UIMainMenu);
        game.Draw().Dispose();
        // It must be the same sprite, decoded anew, and not a second copy.
        Assert.Same(backdrop, game.Find("ImageBg1").Require<Image>().Sprite);
        Assert.True(backdrop.IsDecoded);
    }

    [Fact]
    public void The_word_books_button_shows_a_bar_until_its_sounds_have_been_fetched()
    {
        using var game = Playthrough.AtMenu((accounts, id) => accounts.FinishLesson(id, "0_5_2"));
        game.Tap("ImageWordList");
        Assert.True(game.IsShown("DownLoadProWordList"));
        // A further tap during the download must not break it off; the bar still has to go and the
        // sound be found.
        game.Tap("ImageWordList");
        game.Shot("UIMainMenu-downloading");

        game.RunUntil(() => !game.IsShown("DownLoadProWordList"));
        Assert.NotNull(AudioManager.Instance.LoadAudio("0_5_2_3_1_1"));
    }

    [Fact]
    public void An_empty_word_book_does_not_wait_for_a_download()
    {
        using var game = Playthrough.AtMenu();
        game.Tap("ImageWordList");
        // With no finished lessons there is nothing to fetch, so no bar may be left after half a
        // second.
        game.Run(0.5f);
        Assert.False(game.IsShown("DownLoadProWordList"));
    }

    [Fact]
    public void The_bellflower_switches_the_sound_off_for_good_and_ignores_taps_while_it_closes()
    {
        using var first = Playthrough.AtMenu();
        first.Tap("Bellflower");
        // Falls while the flower is closing. Were it not ignored, the sound would be on again and
        // the next check would fail.
        first.Tap("Bellflower");
        Assert.False(Manager.Instance.AudioActive);

        // A new run on the same device shows that the choice was stored and not just held in
        // memory.
        using var game = first.Relaunch();
        game.WaitFor(UIStatusName.UIMainMenu);
        game.Run(1);
        Assert.Equal("bellflower close", Playing(game, "Bellflower"));
        Assert.False(game.IsShown("Notes"));
        game.Shot("UIMainMenu-muted");
        game.Tap("Bellflower");
        Assert.True(Manager.Instance.AudioActive);
    }

    [Fact]
    public void The_critters_answer_a_tap_and_come_to_rest()
    {
        using var game = Playthrough.AtMenu();
        game.Run(2);
        var butterfly = game.Find("Butterfly");
        var perch = butterfly.Position;
        // The bird is tapped twice in a row, yet its sound may be played only once.
        foreach (string critter in new[] { "Bird", "Bird", "Cirrus", "Spider", "Butterfly" })
            game.Tap(critter);
        Assert.Equal(("touch", "up"), (Playing(game, "Bird"), Playing(game, "Spider")));
        Assert.Single(game.PlayedSounds, "Birdjijizhazha");
        // On the wing the butterfly cannot be touched; it can again once it has settled.
        Assert.Null(game.ReachablePoint(butterfly));

        game.Run(11);
        Assert.Equal(("stay", "stay", "stop"), (Playing(game, "Bird"), Playing(game, "Cirrus"), Playing(game, "Spider")));
        // It has come to rest left of zero, and the next tap sends it back to its perch.
        Assert.True(butterfly.Position.X < 0);
        game.Shot("UIMainMenu-butterfly");
        game.Tap(butterfly);
        game.Run(11);
        Assert.True(Vector2.Distance(perch, butterfly.Position) < 0.01f);
        game.AssertNoProblems();
    }

    [Fact]
    public void The_announcement_shows_the_servers_page_once_in_a_run()
    {
        // The flag is set from the event raised as interface parts load. Until a version is there
        // the assignment is skipped, and a later event makes up for it.
        using var game = Playthrough.AtMenu(options: new LaunchOptions
        {
            SetUp = _ => UIBaseFactory.UILoadedEvent = _ => ConfigVersionModel.GetVersion()?.isShowNotice = true,
        });
        game.RunUntil(() => game.IsShown("Block"));
        game.Run(0.5f);
        Assert.Equal(ConfigManager.Rows<ConfigBoardModel>()[0].key, game.FindAll("Block")[0].Require<Label>().Text);
        game.Shot("UIOfficialAnnouncement");

        // The spot is kept because the window may be gone by the second tap, which must then do
        // nothing to the menu beneath.
        var close = game.CentreOf(game.Find("ImgClose"));
        game.Tap(close);
        game.Tap(close);
        Assert.Equal(UIStatusName.UIMainMenu, game.CurrentScreen);
        // Leaves the menu and returns, to show that the page does not open a second time.
        game.Tap("ImageMission");
        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);
        Assert.Null(UIOfficialAnnouncement.Instance);
        game.AssertNoProblems();
    }

    private static string? Playing(Playthrough game, string critter) => game.Find(critter).Require<Skeleton>().PlayingOn();
}
