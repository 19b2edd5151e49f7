/*
 * Checks the two ways of sharing from the lesson screens: the invitation popup UIShareAndShop,
 * offered when a child has no keys, and the map's folding share button UIShareCommon. Both tests
 * start a game with DesktopSharing's options and judge a share by the cards it saved. A share ends
 * in a tips window, which is confirmed before the test goes on.
 */
using static Rezirov.Game.Tests.Shell.LessonScreens;

namespace Rezirov.Game.Tests.Events;

public sealed class SharePopupTests
{
    [Fact]
    public void AChildWithoutKeysIsShownHowToInviteFriends_WhoseCardsGoFromTheOpenPopup()
    {
        var sharing = new DesktopSharing();
        using var game = AtList(
            (accounts, id) => accounts.Update(id, account => account.Player.key = new Key { count = 1 }), sharing.Options());
        Assert.False(game.IsShown("BtnBuyKey"));

        // Changed in the running game alone, to show that the list brings up the button without
        // being opened again.
        Player.Instance.Key = new Key { count = 0 };
        game.Run(0.1f);
        game.Shot("UIMainInterface-no-keys");
        game.Tap("BtnBuyKey");
        game.WaitFor(UIPopupName.UIShareAndShop);
        game.Run(0.5f);
        game.Shot("UIShareAndShop");
        foreach (string button in new[] { "ImageWeixin", "ImagePengyouquan" })
        {
            game.Tap(button);
            // The tips window has to be confirmed before the next button can be used.
            game.RunUntil(() => UITipsWindow.Instance is not null);
            game.Tap("ImageConfirm");
            game.Run(0.5f);
        }

        var cards = DesktopSharing.SavedCards(game);
        // One card for each of the two buttons, both carrying the player's id so that a friend's
        // visit can be matched to the child.
        Assert.Equal(2, cards.Length);
        Assert.All(cards, card => Assert.Contains($"share/invite?id={Player.Instance.Id}", card));
        Assert.Equal(UIPopupName.UIShareAndShop, game.TopPopup);

        // The second tap must not reach the list below, which has to stay the current screen.
        game.DoubleTap(game.Find("ImageCancel"));
        game.Run(1);
        Assert.Equal((UIStatusName.UIMainInterface, UIPopupName.None), (game.CurrentScreen, game.TopPopup));

        // The details are the invitation tab of the personal centre, where there is one.
        game.Tap("BtnBuyKey");
        game.WaitFor(UIPopupName.UIShareAndShop);
        game.Run(0.5f);
        game.Tap("Detail");
        game.Run(1);
        Assert.Equal(UIPopupName.None, game.TopPopup);
        // Either the personal centre opens or its absence is reported; the popup has to be closed
        // in both cases. This is why the test does not end by asserting that there were no
        // problems.
        Assert.True(game.CurrentScreen == UIStatusName.UIPersonalCenter
            || game.Problems.Exists(problem => problem.Contains("UIPersonalCenter Is Null")));
    }

    [Fact]
    public void TheMapsShareButtonFoldsOutAndBack_AndSharesTheRecordingsOfTheLessonOnShow()
    {
        var sharing = new DesktopSharing();
        // The lesson is finished beforehand, so it has something to share.
        using var game = AtMap("0_1_1", (accounts, id) => accounts.FinishLesson(id, "0_1_1"), sharing.Options());
        game.Tap("ImageWeiXinShare");
        game.Run(0.6f);
        game.Shot("UIShareCommon");
        Assert.Equal((new Vector2(-190, -60), 1f), Placed(game, "ImageWeiXinFriend"));

        game.Tap("ImageWeiXinFriend");
        game.RunUntil(() => UITipsWindow.Instance is not null);
        game.Tap("ImageConfirm");
        Assert.EndsWith("lesson=0_1_1&level=0_1_1_6", Assert.Single(DesktopSharing.SavedCards(game)).Trim());
        // Sharing leaves the buttons folded out, so the next tap on the main button folds them in.
        Assert.Equal((new Vector2(-370, -60), 1f), Placed(game, "ImageWeiXinTimeLine"));

        game.Tap("ImageWeiXinShare");
        game.Run(0.6f);
        foreach (string picture in new[] { "ImageWeiXinFriend", "ImageWeiXinTimeLine" })
        {
            // Folded buttons are transparent, at half size and turned round, but they still exist,
            // so they are looked up with FindAll.
            var node = game.FindAll(picture).Single();
            Assert.Equal(
                (new Vector2(-40, -60), 0.5f, 0f), (node.AnchoredPosition, node.LocalScale.X, node.Require<Group>().Alpha));
            // Half a turn may read as 180 or as -180, and both are the same position.
            Assert.Equal(180, Math.Abs(node.Rotation), tolerance: 0.01f);
        }

        // A widget of a kind that it has no card for does nothing.
        game.Find("UIShareCommon").Require<UIShareCommon>().m_key = ShareKey.SharePower;
        game.Tap("ImageWeiXinShare");
        game.Run(0.6f);
        game.Tap("ImageWeiXinFriend");
        game.Run(1);
        // Still the one card from the first share, so the tap with the changed key saved nothing.
        Assert.Single(DesktopSharing.SavedCards(game));
        game.AssertNoProblemsButIcons();
    }

    private static (Vector2 Position, float Scale) Placed(Playthrough game, string picture)
    {
        var node = game.Find(picture);
        return (node.AnchoredPosition, node.LocalScale.X);
    }
}
