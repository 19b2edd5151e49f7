/*
 * Walks through the parents' centre: its tabs, the follow card, the child's details, the profile
 * popup and signing out. Each test starts from AtCentre, which answers the gate with PassGate from
 * ParentsGateTests. The tests tap nodes by name and then let time run before they look at what is
 * shown. Some also edit the shared player record or channel table and have the screen fill itself
 * again.
 */
using Rezirov.Game.Parents;
using static Rezirov.Game.Tests.Parents.ParentsGateTests;

namespace Rezirov.Game.Tests.Parents;

public sealed class ParentsCentreTests
{
    /// <summary>
    /// Filtering this list by what is shown and comparing the outcome proves two things at once:
    /// the expected panel is visible and the others are not.
    /// </summary>
    private static readonly string[] s_panels = ["StudyReport", "InviteFriends", "AboutPemo"];

    [Theory]
    [InlineData("InviteFriendUnSelected", "InviteFriends")]
    [InlineData("AboutPemoUnSelected", "AboutPemo")]
    public void ATabShowsItsOwnPanelAndLooksSelected_AndTheReportTabComesBack(string tab, string panel)
    {
        using var game = AtCentre();
        Assert.Equal(["StudyReport"], s_panels.Where(game.IsShown));

        game.Tap(tab);
        game.Run(0.5f);
        game.Shot($"UIParentsCtrl-{panel}");
        Assert.Equal([panel], s_panels.Where(game.IsShown));
        // The two looks of a tab are separate nodes whose names differ in one part:
        // InviteFriendUnSelected must give way to InviteFriendSelected.
        Assert.True(game.IsShown(tab.Replace("UnSelected", "Selected")) && !game.IsShown(tab));
        Assert.False(game.IsShown("ShareBox") || game.IsShown("StudyReportSelected"));

        game.Tap("StudyReportUnSelected");
        game.Step(2);
        Assert.Equal(["StudyReport"], s_panels.Where(game.IsShown));
        game.AssertNoProblems();
    }

    [Fact]
    public void FollowUsSendsTheReportDownToItsCard()
    {
        using var game = AtCentre();
        var content = game.Find("ReportContent");
        // Starts the report away from its goal, so that reaching 2400 must come from the tap.
        content.AnchoredPosition = content.AnchoredPosition with { Y = 1500 };
        game.Step();
        game.Tap("AttentionPublicNum");
        game.Run(2.5f);
        game.Shot("UIParentsCtrl-follow-us");
        Assert.Equal(2400, content.LocalPosition.Y, tolerance: 0.5f);
        Assert.True(game.IsShown("FollowCard"));
    }

    [Fact]
    public void TheParentBlockShowsOnlyOnChannelsWhereFamiliesSignIn_AndARefillShowsTheEditedRecord()
    {
        using var game = AtCentre();
        var record = Player.Instance.GetUserModel()!;
        Assert.Equal(
            (record.n, $"ID:{record.sn}", $"{record.age}"),
            (game.TextOf("userNickName1"), game.TextOf("IDNumberText"), game.TextOf("UserAgeText")));

        foreach (bool login in new[] { true, false })
        {
            // The flag is set on each channel row, so the result does not depend on which channel
            // the game runs as.
            ConfigManager.Rows<ConfigChannelModel>().ForEach(row => row.login = login);
            // The name changes with each pass, so a label that InitData failed to refill would
            // still show the old one and be caught.
            record.n = login ? "小雨" : "小雪";
            record.parent = new Parent { url = "", n = "妈妈" };
            UIParentsCtrl.Instance!.InitData();
            game.Step(2);
            game.Shot($"UIParentsCtrl-login-{login}");
            Assert.Equal((login, !login), (game.IsShown("ParentInfo"), game.IsShown("TextUserInfo")));
            Assert.Equal((record.n, record.n), (game.TextOf("userNickName1"), game.TextOf("userNickName3")));
            // The label reads 家长 although the record names the parent 妈妈. It is checked only in
            // the pass where the parent block is shown.
            if (login)
                Assert.Equal("家长", game.TextOf("ParentNickName"));
        }
    }

    [Fact]
    public void EditingTheProfileAsksForTheProfilePopup_AndBackReturnsToTheMenuWithItsTopBar()
    {
        using var game = AtCentre();
        game.Tap("ImgChanegInfo");
        game.Step(2);
        // The profile popup is opened with 1, to edit; where it is not built yet, the manager says it has none.
        Assert.True(game.TopPopup == UIPopupName.UIUserInfoPop
            || game.Problems.Contains("Next Popup UI : UIUserInfoPop Is Null! Please Check!"));
        // Clears the message accepted above, so that the final check covers just the way back to
        // the menu.
        game.ForgetProblems();
        UIManager.Instance.Close(UIPopupName.UIUserInfoPop);

        game.Tap("BackButton");
        game.WaitFor(UIStatusName.UIMainMenu);
        Assert.True(UITopBar.Instance.Node.Active);
        Assert.Null(UIParentsCtrl.Instance);
        game.AssertNoProblems();
    }

    [Fact]
    public void SigningOutAsksFirst_AndOnceConfirmedForgetsTheChildsAccountForTheSignInScreen()
    {
        using var game = AtCentre();
        game.Tap("BindTextLearn");
        game.RunUntil(() => UITipsWindow.Instance is not null);
        game.Run(0.5f);
        game.Shot("UIParentsCtrl-sign-out");
        // Cancelling must keep the parent on this screen with the account still stored; the
        // child's id is read from storage right after it.
        game.Tap("ImageCancel");
        game.Run(0.5f);
        Assert.Equal(UIStatusName.UIParentsCtrl, game.CurrentScreen);
        string child = PersistentManager.LoadObj<UserInfo>(PersistentName.UserInfo)!.id;

        // The second attempt uses the button on the About tab, so both sign-out buttons are seen
        // to ask first.
        game.Tap("AboutPemoUnSelected");
        game.Step(2);
        game.Tap("BindTextAbout");
        game.RunUntil(() => UITipsWindow.Instance is not null);
        game.Run(0.5f);
        game.Tap("ImageConfirm");
        game.WaitFor(UIStatusName.UILogin);
        // The sign-in screen of a device channel makes a new account at once; the child's is forgotten.
        Assert.NotEqual(child, PersistentManager.LoadObj<UserInfo>(PersistentName.UserInfo)?.id);
        Assert.False(UITopBar.Instance.Node.Active);
        // The player in memory must have changed as well as the stored user.
        Assert.NotEqual(child, Player.Instance.Id);
    }

    /// <summary>
    /// Goes through the real gate and then runs two more seconds before handing over the game,
    /// which the caller must dispose of.
    /// </summary>
    private static Playthrough AtCentre()
    {
        var game = Playthrough.AtMenu();
        PassGate(game);
        game.Run(2);
        return game;
    }
}
