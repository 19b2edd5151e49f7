/*
 * Checks the seven-day window UISevenDaysLogin: its two daily challenges, its gifts and the change
 * to the next day. A day's status drives it all: 0 is untouched, 1 means the cannon is won, 2
 * means the corsair battle is won too and the gift can be claimed, and 3 means claimed. Challenges
 * are not played here; ReturnFromChallenge and PassBothChallenges post the new status through
 * Post, which waits for the reply. The window is opened from the menu by OpenFromMenu, and cells
 * are read through Cell, Part and Text.
 */
namespace Rezirov.Game.Tests.Events;

public sealed class SevenDaysTests
{
    /// <summary>
    /// Long enough for a stamped mark to shrink from five times its size to its own.
    /// </summary>
    private const float StampSeconds = 0.9f;
    private const float SettleSeconds = 1.2f;

    [Fact]
    public void A_day_is_played_from_the_menu_its_gift_claimed_and_the_next_day_opens_on_a_later_date()
    {
        using var game = Playthrough.AtMenu();
        // Taken before anything is claimed, so that the gift's 15 seeds can be measured later.
        int seeds = Player.Instance.Seed;
        OpenFromMenu(game);
        Assert.Equal(("第1天", Localization.Get("Sign one")), (Text(Cell(game, 1), "TextDay"), Text(Cell(game, 1), "TextTips")));
        Assert.Equal(("第3天", "连续闯关7天，打开宝箱"), (Text(Cell(game, 3), "TextDay"), Text(Cell(game, 7), "TextTips")));
        AssertMarks(game, shot: false, battled: false);
        Assert.Equal("UISevenDaysLoginGiftWinItem", Cell(game, 1).Require<Image>().Sprite?.Name);
        var beach = game.Find("ImageBG").Require<Image>();
        Assert.Equal(("UISevenDaysBg", Color.White), (beach.Sprite?.Name, beach.Color));
        game.Shot("UISevenDaysLogin-0");

        // Until the day's challenges are done the arrow turns and the sparkle twinkles.
        var (arrow, sparkle) = (game.Find("ImageStartGameGoImage"), ChildNamed(game, "ImageStartGameGoUp"));
        (float turned, bool lit) = (arrow.Rotation, sparkle.Active);
        game.Run(0.5f);
        // The arrow turns by minus 180 degrees a second, so half a second gives minus 90; the
        // tolerance absorbs the length of a frame.
        Assert.Equal(turned - 90, arrow.Rotation, tolerance: 2);
        Assert.NotEqual(lit, sparkle.Active);

        // The word cannon opens; its win moves the day on at the server, and coming back stamps its mark once.
        game.Tap("ImageStartGameGo");
        game.WaitFor(UIStatusName.UIShootPirate);
        Assert.Contains("SevenDaysGo", game.PlayedSounds);
        ReturnFromChallenge(game, status: 1);
        // A fresh mark starts at five times its size, so this must be read before the stamp has
        // had time to land.
        Assert.Equal(5, game.Find("UIShootPiratePass").LocalScale.X);
        game.Run(StampSeconds);
        Assert.Equal(1, game.Find("UIShootPiratePass").LocalScale.X);
        Assert.Contains("Stamp", game.PlayedSounds);
        AssertMarks(game, shot: true, battled: false);
        game.Shot("UISevenDaysLogin-1");

        // The menu records the status that it saw, so the stamp does not come again.
        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);
        OpenFromMenu(game);
        // A mark at scale 1 right after opening, with the sound still counted once, shows that the
        // stamp was not replayed.
        Assert.Equal((1f, 1), (game.Find("UIShootPiratePass").LocalScale.X, game.PlayedSounds.Count(sound => sound == "Stamp")));

        // Then the corsair battle, which records its own stamp's state when it is won. Its card starts it as the button
        // does, and the passed cannon's card takes no tap.
        Assert.Null(game.ReachablePoint(game.Find("UIShootPiratePanel")));
        game.Tap("UICorsairPanel");
        game.WaitFor(UIStatusName.UICorsair);
        // Winning the battle would save this. ReturnFromChallenge does not play it, so the state
        // is saved by hand before going back.
        SaveStateManager.Instance.SaveState(StateType.UISevenDaysCorsair, 2);
        ReturnFromChallenge(game, status: 2);
        Assert.Equal(5, game.Find("UICorsairPass").LocalScale.X);
        game.Run(SettleSeconds);
        AssertMarks(game, shot: true, battled: true);
        Assert.True(game.IsShown("ParticleRotate"));
        game.Shot("UISevenDaysLogin-2");

        // The menu has seen the passed day: the mark stands on the next visit, with no second stamp.
        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);
        OpenFromMenu(game);
        // Two sounds in all are one for each challenge, so this visit added none.
        Assert.Equal((1f, 2), (game.Find("UICorsairPass").LocalScale.X, game.PlayedSounds.Count(sound => sound == "Stamp")));
        AssertMarks(game, shot: true, battled: true);

        // With both challenges passed the button has no battle left to open, so it answers with a
        // tip and the window stays.
        game.Tap("ImageStartGameGo");
        game.RunUntil(() => UITipsWindow.Instance is not null);
        Assert.Equal(
            (UIStatusName.UISevenDaysLogin, Localization.Get("Welcome to come tomorrow")),
            (game.CurrentScreen, game.TextOf("TextContent")));
        UIManager.Instance.TipsClose();

        // The day is at status 2 now, which is what the claim needs.
        game.Tap(Part(Cell(game, 1), "Gift"));
        game.WaitFor(UIPopupName.UIGetFurniture);
        game.Run(SettleSeconds);
        game.Shot("UISevenDaysLogin-claimed");
        // The server moves the day to 3, and the seeds grow by the 15 that the first cell
        // promises.
        Assert.Equal((3, seeds + 15), (Today(game.Account).status, Player.Instance.Seed));
        Assert.True(Part(Cell(game, 1), "HaveGet").Active);
        UIManager.Instance.Close(UIPopupName.UIGetFurniture);
        game.Run(SettleSeconds);
        game.Shot("UISevenDaysLogin-3");

        // The gift is claimed once: another tap sends nothing.
        game.Tap(Part(Cell(game, 1), "Gift"));
        game.Run(SettleSeconds);
        Assert.Equal(UIPopupName.None, game.TopPopup);

        // Tomorrow the second day opens, and the first shows as claimed.
        long claimed = Today(game.Account).date;
        // Moving the server's clock adds nothing by itself; the new day is looked for after going
        // back to the menu and opening the window again.
        game.Server.Time.Advance(TimeSpan.FromDays(1));
        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);
        OpenFromMenu(game);
        // The second day is appended behind the first, so Today now finds index 2 with fresh,
        // unpassed marks.
        Assert.Equal(2, Today(game.Account).index);
        Assert.True(Today(game.Account).date > claimed);
        Assert.Equal((true, false), (Part(Cell(game, 1), "HaveGet").Active, Part(Cell(game, 2), "HaveGet").Active));
        AssertMarks(game, shot: false, battled: false);
        game.Shot("UISevenDaysLogin-day2");
        game.AssertNoProblems();
    }

    [Fact]
    public void The_seventh_days_gift_comes_out_of_a_box_after_six_claimed_days()
    {
        // Six days at 3 and the seventh at 2 leave exactly one gift to claim, without playing a
        // week.
        using var game = Playthrough.AtMenu((accounts, id) => accounts.Update(id, account => account.Player.ac =
        [
            new Topic
            {
                id = 1,
                item =
                [
                    .. Enumerable.Range(1, 6).Select(day => new Activity { index = day, status = 3 }),
                    new Activity { index = 7, status = 2 },
                ],
            },
        ]));
        OpenFromMenu(game);
        Assert.Equal(
            [true, true, true, true, true, true, false],
            Enumerable.Range(1, 7).Select(day => Part(Cell(game, day), "HaveGet").Active));
        game.Shot("UISevenDaysLogin-day7");

        game.Tap(Part(Cell(game, 7), "Gift"));
        game.WaitFor(UIPopupName.UIGetFurniture);
        Assert.True(game.IsShown("ItemBox"));
        game.Run(3);
        game.Shot("UISevenDaysLogin-day7-claimed");
        // Null if the piece is not owned at all, which fails the comparison just as a wrong count
        // does.
        Assert.Equal(1, Player.Instance.Furniture.Find(owned => owned.index == 1007)?.count);
        game.AssertNoProblems();
    }

    [Fact]
    public void A_refused_claim_leaves_the_gift_to_be_tapped_again()
    {
        using var game = Playthrough.AtMenu();
        PassBothChallenges(game);
        OpenFromMenu(game);
        // The server's day is set back to 1 behind the open window, which still takes the gift as
        // ready. The tap therefore sends a claim that the server refuses.
        game.Server.Accounts.Update(Player.Instance.Id, account => Today(account).status = 1);

        game.Tap(Part(Cell(game, 1), "Gift"));
        game.Run(SettleSeconds);
        Assert.Equal(UIPopupName.None, game.TopPopup);
        // The refusal is expected, so what it reported is dropped.
        game.ForgetProblems();

        // With the day back at 2 the same tap must work, which shows that the refused claim did
        // not lock the gift.
        game.Server.Accounts.Update(Player.Instance.Id, account => Today(account).status = 2);
        game.Tap(Part(Cell(game, 1), "Gift"));
        game.WaitFor(UIPopupName.UIGetFurniture);
        Assert.Equal(3, Today(game.Account).status);
    }

    [Fact]
    public void A_days_missing_content_is_fetched_before_its_challenge_opens_by_itself()
    {
        // Status 1 leaves the corsair battle as the next challenge, and topic 2 is one whose
        // content still has to be fetched.
        using var game = Playthrough.AtMenu((accounts, id) => accounts.Update(id, account =>
            account.Player.ac = [new Topic { id = 2, item = [new Activity { index = 1, status = 1 }] }]));
        OpenFromMenu(game);
        game.Tap("ImageStartGameGo");
        // Checked straight after the tap, while the fetch is still under way; the progress takes
        // the sparkle's place.
        Assert.True(game.IsShown("DownLoadPro"));
        Assert.False(game.IsShown("ImageStartGameGoUp"));
        game.Shot("UISevenDaysLogin-downloading");

        // There is no second tap: the battle opens once the content has arrived.
        game.WaitFor(UIStatusName.UICorsair);
        Assert.NotNull(AudioManager.Instance.LoadAudio("0_4_1_1_1"));
    }

    [Fact]
    public void The_cells_show_each_kind_of_gift_and_the_seventh_day_a_chest()
    {
        using var game = Playthrough.AtMenu();
        OpenFromMenu(game);

        // The first topic's own gifts: seeds, flotage (a surprise before the seventh day), a key, and animated furniture.
        Assert.Equal(("+15", 128f), (Text(Cell(game, 1), "SeedCounts"), Part(Cell(game, 1), "Gift").Rect.Size.X));
        Assert.Equal(Localization.Get("SevenDaysSurprise"), Text(Cell(game, 3), "TextName"));
        Assert.Equal("UIShopKey1", Part(Cell(game, 5), "Gift").Require<Image>().Sprite?.Name);
        Assert.Equal(
            ("UIDrawShapeBoxClose", "旋转木马"),
            (Part(Cell(game, 7), "Gift").Require<Image>().Sprite?.Name, Text(Cell(game, 7), "TextName1")));
        // Animated furniture is a child node of its own and not a sprite, so it is checked by
        // counting.
        Assert.Single(Part(Cell(game, 7), "Furniture1").Children);

        // A held gift shows its tip until it is let go.
        var gift = Part(Cell(game, 4), "Gift");
        // The tip lasts as long as the finger is down, so press and release are sent apart instead
        // of as a tap.
        game.Press(game.CentreOf(gift));
        game.Run(0.1f);
        Assert.True(Part(Cell(game, 4), "ImageTips").Active);
        game.Shot("UISevenDaysLogin-tip");
        game.Release(game.CentreOf(gift));
        game.Run(0.1f);
        Assert.False(Part(Cell(game, 4), "ImageTips").Active);

        // Furniture on the other days: an animated piece twice over a clear gift, a special picture, an ordinary one.
        var cell = Cell(game, 3).Require<UISevenDaysGiftItem>();
        // Cells are filled again by hand from here on, to show kinds of gift that the first topic
        // does not have on these days.
        cell.InitModel(GiftType.Furniture, 1008, 0);
        Assert.Equal(
            (Color.Clear, 1, 1.5f),
            (cell.Gift.Color,
                Part(cell.Node, "SkeletonItem").Children.Count,
                Part(cell.Node, "TipsSkeleBar").Children[0].LocalScale.X));
        Cell(game, 5).Require<UISevenDaysGiftItem>().InitModel(GiftType.Furniture, 1000, 0);
        Part(Cell(game, 6), "SeedCounts").Active = false;
        Cell(game, 6).Require<UISevenDaysGiftItem>().InitModel(GiftType.Furniture, 101, 0);
        Assert.Equal(
            ["Furniture1000", "Furniture101"],
            new[] { 5, 6 }.Select(day => Part(Cell(game, day), "Gift").Require<Image>().Sprite?.Name));

        // The chest shows flotage smaller, and a key by its picture.
        var box = Cell(game, 7).Require<UISevenDaysGiftItem>();
        // InitBox adds its piece as a child, so the earlier one is destroyed at once to keep the
        // two from standing in the chest together.
        Part(box.Node, "Furniture1").Children[0].DestroyNow();
        box.InitBox(GiftType.Flotage, 2);
        Assert.Equal(("云朵绵羊", 0.75f), (Text(box.Node, "TextName1"), Part(box.Node, "Flotage1").Children[0].LocalScale.X));
        game.Run(SettleSeconds);
        game.Shot("UISevenDaysLogin-kinds");
        Part(box.Node, "Flotage1").Children[0].DestroyNow();
        box.InitBox(GiftType.Key, 0);
        Assert.Equal((true, Localization.Get("Key")), (Part(box.Node, "ImageKey").Active, Text(box.Node, "TextName1")));
        game.AssertNoProblems();
    }

    private static void OpenFromMenu(Playthrough game)
    {
        game.Tap("ImageSevenDaysLogin");
        game.WaitFor(UIStatusName.UISevenDaysLogin);
        // Lets the window's opening motion finish, so that taps and screenshots meet it at rest.
        game.Run(SettleSeconds);
    }

    /// <summary>What a won challenge does: it moves the day on, fetches the activities and goes back.</summary>
    private static void ReturnFromChallenge(Playthrough game, int status)
    {
        // The order matters: the server's day is moved on first, then the activities are fetched
        // into the game, and then the window comes back and reads them.
        Post<UpdateSevenDaysRequest>(game, request => request.Send(1, 1, status));
        Post<UpdateSevenACRequest>(game, request => request.Send());
        UIManager.Instance.Back();
        game.WaitFor(UIStatusName.UISevenDaysLogin);
        // Kept short so that the caller can still see a stamp at its starting size.
        game.Run(0.1f);

        // The battles are not this window's: whatever their screens said is theirs.
        game.ForgetProblems();
    }

    private static void PassBothChallenges(Playthrough game)
    {
        // The day goes from 0 to 1 and then to 2, as it would if the challenges were won one after
        // the other.
        Post<UpdateSevenDaysRequest>(game, request => request.Send(1, 1, 1));
        Post<UpdateSevenDaysRequest>(game, request => request.Send(1, 1, 2));
    }

    private static void Post<T>(Playthrough game, Action<T> send)
        where T : BaseRequest, new()
    {
        send(ServerManager.GetRequest<T>(UIManager.Instance.Node));
        // Runs the game until no reply is pending, so that the next request or check builds on
        // this one's result.
        game.RunUntil(() => !game.Stage.Inbox.IsBusy);
    }

    /// <summary>
    /// The newest day is the last item of the last topic.
    /// </summary>
    private static Activity Today(Rezirov.LocalServer.Accounts.Account account) => account.Player.ac[^1].item[^1];

    /// <summary>
    /// Days count from 1 and children from 0, so the range is 1 to 7.
    /// </summary>
    private static Node Cell(Playthrough game, int day) => game.Find("SevenDaysGiftBar").Children[day - 1];

    private static Node ChildNamed(Playthrough game, string name) => Part(game.Find("ImageStartGameGo"), name);

    /// <summary>
    /// Hidden nodes are searched as well, because tests ask whether a mark or tip is inactive. A
    /// name that is missing throws, and the first of several wins.
    /// </summary>
    private static Node Part(Node cell, string name) =>
        cell.SelfAndDescendants(includeInactive: true).First(node => node.Name == name);

    private static string Text(Node cell, string name) => Part(cell, name).Require<Label>().Text;

    /// <summary>
    /// Each challenge has a passed and a failed mark, and exactly one of the two must show: status
    /// 1 gives passed for the cannon and failed for the corsair.
    /// </summary>
    private static void AssertMarks(Playthrough game, bool shot, bool battled) => Assert.Equal(
        (shot, !shot, battled, !battled),
        (game.IsShown("UIShootPiratePass"), game.IsShown("UIShootPirateFail"),
            game.IsShown("UICorsairPass"), game.IsShown("UICorsairFail")));
}
