/*
 * Plays the personal centre, the child's book, through the real game interface against a test
 * server. AtCentre starts at the menu, opens the book and lets it settle; the tests then tap and
 * type, and compare the texts, sprites and panels shown with the player's data. What a test
 * changes directly on Player.Instance appears once the matching refresh method of UIPersonalCenter
 * is called. Steps that talk to the server wait for the inbox to be idle before anything is read.
 */
using Rezirov.Game.Tests.Events;

namespace Rezirov.Game.Tests.Account;

public sealed class PersonalCentreTests
{
    /// <summary>Long enough for the lesson bar to run and a tip to show.</summary>
    private const float SettleSeconds = 0.8f;

    [Fact]
    public void The_menu_opens_the_childs_book_with_her_profile_and_progress_and_its_buttons_lead_on()
    {
        using var game = Playthrough.AtMenu((accounts, id) => accounts.Update(id, account =>
        {
            // Two lessons have their gift taken and the third has not; the book counts just the
            // first two as finished.
            account.Player.cs = [.. BuiltCourse.Lessons.Take(3).Select((lesson, i) => new Course
            {
                id = lesson.id,
                status = (int)(i < 2 ? LessonState.GotGift : LessonState.GetGift),
            })];
            // The order and the parts matter: all three count towards 3/9, complete or not, while
            // the one pictured is index 2 with 1 of 3 parts. That index is neither the highest nor
            // the lowest, so choosing by index would fail.
            account.Player.ms =
                [new Monster { index = 4, part = 3 }, new Monster { index = 0, part = 3 }, new Monster { index = 2, part = 1 }];
            account.Player.decorate = 37;
            account.Player.like = 5;
        }));
        // Read before the book opens, to be compared with the height that the book shows.
        string menuHeight = game.TextOf("HightNum");
        game.Tap("ImageMyInfo");
        game.WaitFor(UIStatusName.UIPersonalCenter);
        game.Run(SettleSeconds);
        game.Shot("UIPersonalCenter");

        var record = Player.Instance.GetUserModel()!;
        int lessons = ConfigManager.Rows<ConfigLessonModel>().Count;
        Assert.Equal(
            [record.n, $"{record.age}", $"ID:{record.sn}", "3/9", ConfigManager.Rows<ConfigLessonMonsterModel>()[2].name, "1/3"],
            new[] { "UserName", "UserAgeText", "IDNumberText", "HasMsCountText", "CurrentMonsterName", "CurrentMonsterCardNum" }
                .Select(game.TextOf));
        Assert.Equal("MonsterImg2", game.SpriteOf("ImgMonster"));
        // The percentage is 2 / lessons * 100 without decimals; with 40 lessons, for instance, 200
        // / 40 gives 5%. The slider holds the same share as a fraction.
        Assert.Equal(($"2/{lessons}", $"{200f / lessons:f0}%"), (game.TextOf("TextProportion"), game.TextOf("PemoSchoolSlider")));
        Assert.Equal(2f / lessons, game.Find("SliderVectialBar").Require<Slider>().Value, tolerance: 0.0001f);
        Assert.Equal(("37", "5", menuHeight), (game.TextOf("WealthNum"), game.TextOf("LikeCount"), game.TextOf("MoonvineHight")));

        // The sound switch, flipped twice, ends as it began, saved and shown.
        foreach (bool on in new[] { false, true })
        {
            game.Tap("ImgAudioSwitch");
            // Sound is on at the start, so the first tap must turn it off and the second on again;
            // of the two pictures just one shows each time.
            Assert.Equal((on, on, !on), (Manager.Instance.AudioActive, game.IsShown("ImgAudioON"), game.IsShown("ImgAudioOFF")));
        }

        // The profile opens its form, to edit, and an edit shows at once.
        game.Tap("UserInfo");
        game.WaitFor(UIPopupName.UIUserInfoPop);
        game.Tap("InputFieldAge");
        // The caret goes to the end so that Backspace removes the age's single digit before the 7
        // is typed.
        game.PressKey(KeyboardKey.End);
        game.PressKey(KeyboardKey.Backspace);
        game.Type("7");
        game.Tap("ImgConfirm");
        // The popup has to be closed and the server's answer handled before the book's text can be
        // trusted to be the new age.
        game.RunUntil(() => game.TopPopup == UIPopupName.None && !game.Stage.Inbox.IsBusy);
        Assert.Equal("7", game.TextOf("UserAgeText"));

        game.Tap("ImgMonsterCard");
        game.WaitFor(UIStatusName.UIMainInterface);
    }

    [Theory]
    [InlineData(0, "0/2", false, false)]
    [InlineData(1, "1/2", true, false)]
    [InlineData(3, "2/2", true, true)]
    public void The_seven_day_marks_follow_todays_status(int status, string progress, bool shot, bool pirates)
    {
        using var game = AtCentre();
        // The marks read the last item of the last entry in Ac, so that is the one changed; the
        // refresh below then redraws them. Status 1 lights the first mark and 3 lights both.
        Player.Instance.Ac[^1].item[^1].status = status;
        UIPersonalCenter.Instance!.DailyOfTaskInfo();

        Assert.Equal(progress, game.TextOf("DailyTaskProgress"));
        // Each mark has two children that take turns: the first shows when the mark is reached,
        // the second when it is not.
        Assert.Equal([shot, !shot, pirates, !pirates],
            new[] { "ShellingTheGull", "CapturePirates" }.SelectMany(
                mark => game.Find(mark).Children.Select(child => child.Active)));
    }

    [Fact]
    public void The_tabs_show_one_panel_each_and_the_chosen_tab_stands_out()
    {
        using var game = AtCentre();
        foreach ((string tab, string panel, string look) in new[]
        {
            ("ImageCdkey", "Cdkey", "fanzi"),
            ("ImageFeedback", "Feedback", "feedback_button_icon_on"),
            ("ImageInfo", "PersonalInfo", "fanlan"),
        })
        {
            game.Tap(tab);
            // Filtering the three panel names by what is shown proves that the other two are
            // hidden, and not just that the right one is open.
            Assert.Equal([panel], new[] { "PersonalInfo", "Cdkey", "Feedback" }.Where(game.IsShown));
            Assert.Equal(look, game.SpriteOf(tab));
        }

        var before = game.Find("ImageInfo").AnchoredPosition;
        // A name that belongs to no tab, or null, has to leave the chosen tab, its position and
        // its panel as they were.
        UIPersonalCenter.Instance!.TabSelect("Mail");
        UIPersonalCenter.Instance.TabSelect(null);
        Assert.Equal((before, true), (game.Find("ImageInfo").AnchoredPosition, game.IsShown("PersonalInfo")));

        // The key popup's details open the book at the invitations.
        UIManager.Instance.Open(UIStatusName.UIMainMenu);
        game.WaitFor(UIStatusName.UIMainMenu);
        // The extra argument true opens the book at the key tab instead of the profile. The menu
        // is opened in between, so the book is really entered again.
        UIManager.Instance.Open(UIStatusName.UIPersonalCenter, true);
        game.WaitFor(UIStatusName.UIPersonalCenter);
        Assert.Equal("fanzi", game.SpriteOf("ImageCdkey"));
        Assert.True(game.IsShown("Cdkey"));
        game.AssertNoProblems();
    }

    [Fact]
    public void A_friends_code_brings_a_key_once_and_a_wrong_code_says_why()
    {
        using var game = AtCentre();
        var friend = game.Server.Accounts.Create("Friend");
        // The code is read from the server's account, as a friend would pass it on; this player's
        // own game does not know it.
        string friendsCode = game.Server.Accounts.Read(friend.id).Player.invite!.code;
        game.Tap("ImageCdkey");
        Assert.Equal(Player.Instance.Invite!.code, game.TextOf("MyCDKEY"));
        int keys = Player.Instance.Key.count;

        // With the field still empty, confirming must do nothing: after the settling time no tip
        // has appeared.
        game.Tap("BtnConfirm");
        game.Run(SettleSeconds);
        Assert.Null(UITipsWindow.Instance);

        foreach ((string code, string tip) in new[]
        {
            ("XQ7", "CdkeyFail2028"), (Player.Instance.Invite.code, "CdkeyFail2029"),
            (friendsCode, "CdkeySuc"), (friendsCode, "CdkeyFail2030"),
        })
        {
            // A code stays in the field after it is sent, as checked below, so it is cleared
            // before the next is typed. The order of the cases counts: an unknown code, the
            // player's own, the friend's, and the friend's again, which is refused because it has
            // been used.
            game.Find("WriteCdkey").Require<InputField>().Text = "";
            game.Tap("WriteCdkey");
            game.Type(code);
            game.Tap("BtnConfirm");
            game.RunUntil(() => UITipsWindow.Instance is not null && !game.Stage.Inbox.IsBusy);
            game.Shot($"UIPersonalCenter-{tip}");
            Assert.Equal(Localization.Get(tip), game.TextOf("TextContent"));
            Assert.Equal(code, game.Find("WriteCdkey").Require<InputField>().Text);
            // The tip must be gone before the next round; otherwise the wait for a tip would end
            // at once on the old one.
            game.Run(3);
        }

        // Four codes were sent but one was accepted, so there is one key more, and the friend's
        // account lists this player once.
        Assert.Equal(keys + 1, Player.Instance.Key.count);
        var owner = game.Server.Accounts.Read(friend.id).Player.invite!;
        Assert.Equal([Player.Instance.Id], owner.receiver);
        Assert.Equal(UIPersonalCenter.InviteCodeState.Active1, (UIPersonalCenter.InviteCodeState)owner.state);
    }

    [Fact]
    public void The_reward_steps_light_up_to_the_state_reached_stay_lit_and_are_counted()
    {
        // Recorded analytics and desktop sharing are combined into one set of options, since the
        // test follows both the counted events and a successful share.
        var analytics = new RecordedAnalytics();
        using var game = AtCentre(analytics.Options(new DesktopSharing().Options()));
        var centre = UIPersonalCenter.Instance!;
        Player.Instance.Invite = new InviteCode
        {
            code = "ABC234",
            state = (int)UIPersonalCenter.InviteCodeState.Active3,
            receiver = ["a", "b", "c", "d", "e"],
        };
        centre.InitCdkeyInfo();
        game.Tap("ImageCdkey");
        game.Shot("UIPersonalCenter-invite");
        Assert.Equal(("ABC234", "5"), (game.TextOf("MyCDKEY"), game.TextOf("IntCount")));
        Assert.Equal([true, true, false], Lit(game));
        // The reported total follows the state and not the five receivers: Active3 gives 4 here,
        // and Active10 gives 12 below with the same list.
        Assert.Contains("Total_Invite_Friend total=4", analytics.Events);

        analytics.Events.Clear();
        // Used reaches no new step, but the two already lit must not go dark. It also adds no
        // total, as the exact list of events at the end shows.
        Player.Instance.Invite.state = (int)UIPersonalCenter.InviteCodeState.Used;
        centre.InitCdkeyInfo();
        Assert.Equal([true, true, false], Lit(game));

        // A share that succeeds while the book is open is counted as an invitation's.
        game.Tap("BtnSendWeixin");
        game.RunUntil(() => UITipsWindow.Instance is not null);
        // Closes the tip about the share, which would otherwise lie over the book.
        game.Tap("ImageConfirm");
        Player.Instance.Invite.state = (int)UIPersonalCenter.InviteCodeState.Active10;
        centre.InitCdkeyInfo();
        Assert.Equal([true, true, true], Lit(game));
        // The list was cleared after the first total, so these are the events since then: the
        // share, its success, and the total for Active10.
        Assert.Equal(
            ["Share_Invite_Friend_Get_Key", "Share_Invite_Friend_Get_Key_Success", "Total_Invite_Friend total=12"],
            analytics.Events.Where(IsInvitation));
    }

    [Fact]
    public void After_ten_suggestions_in_a_day_the_form_asks_to_wait_and_keeps_the_message()
    {
        const int PerDay = 10;
        using var game = AtCentre();
        game.Tap("ImageFeedback");
        // The loop runs from 0 to 10, which is eleven messages: ten are accepted and the last one
        // is refused.
        for (int sent = 0; sent <= PerDay; sent++)
        {
            if (sent > 0)
            {
                // The tip of the message before is closed first, so that the wait below sees a new
                // one and the form can be tapped.
                game.Tap("ImageConfirm");
                game.Run(0.5f);
            }

            game.Tap("QuestionAndAdvice");
            game.Type($"Idea {sent}");
            game.Tap("SubmitFeedback");
            game.RunUntil(() => UITipsWindow.Instance is not null && !game.Stage.Inbox.IsBusy);
        }

        game.Shot("UIPersonalCenter-feedback-later");
        Assert.Equal(Localization.Get("pc_feedback_later"), game.TextOf("TextContent"));
        // An accepted message empties the field; the refused one stays, so the child does not have
        // to write it again.
        Assert.Equal($"Idea {PerDay}", game.Find("QuestionAndAdvice").Require<InputField>().Text);
    }

    [Fact]
    public void Feedback_needs_a_message_but_no_contact_and_empties_the_form_once_sent()
    {
        using var game = AtCentre();
        game.Tap("ImageFeedback");
        game.Shot("UIPersonalCenter-feedback");
        // Sending without a message is ignored silently, so there is no tip to wait for and the
        // test lets time pass instead.
        game.Tap("SubmitFeedback");
        game.Run(SettleSeconds);
        Assert.Null(UITipsWindow.Instance);

        game.Tap("QuestionAndAdvice");
        game.Type("More dinosaurs");
        game.Tap("SubmitFeedback");
        game.RunUntil(() => UITipsWindow.Instance is not null && !game.Stage.Inbox.IsBusy);
        // The contact was never filled in, and the message still goes through.
        Assert.Equal(Localization.Get("person_center_key2"), game.TextOf("TextContent"));
        Assert.Equal("", game.Find("QuestionAndAdvice").Require<InputField>().Text);
        game.Tap("ImageConfirm");
        // Gives the tip time to close, so that the next wait cannot end on it.
        game.Run(0.5f);

        game.Tap("JoinQQService");
        game.RunUntil(() => UITipsWindow.Instance is not null);
        Assert.Equal(Localization.Get("person_center_key1"), game.TextOf("TextContent"));
        game.AssertNoProblems();
    }

    /// <summary>
    /// The caller owns the game returned and disposes of it with using.
    /// </summary>
    private static Playthrough AtCentre(LaunchOptions? options = null)
    {
        var game = Playthrough.AtMenu(options: options);
        game.Tap("ImageMyInfo");
        game.WaitFor(UIStatusName.UIPersonalCenter);
        game.Run(SettleSeconds);
        return game;
    }

    /// <summary>
    /// Keeps events about invitations and drops others that the same taps may record.
    /// </summary>
    private static bool IsInvitation(string analyticsEvent) => analyticsEvent.Contains("Invite", StringComparison.Ordinal);

    /// <summary>
    /// A step counts as lit when its picture has its plain colour, white; any other tint means not
    /// yet reached.
    /// </summary>
    private static bool[] Lit(Playthrough game) =>
        [.. Enumerable.Range(1, 3).Select(step => game.Find($"ImageKeyState{step}").Require<Image>().Color == Color.White)];
}
