/*
 * Drives the windows of a running game from the outside: a tip with two buttons, the factory that
 * attaches a window class to a screen, and the loading overlay. Each test case gets a Playthrough
 * that starts at the menu and is disposed afterwards, because xUnit builds a new instance of the
 * class per case. The windows are opened and read through static members, while frames,
 * screenshots, text and taps go through the playthrough.
 */
namespace Rezirov.Game.Tests.UI;

public sealed class WindowManagerTests : IDisposable
{
    private readonly Playthrough m_game = Playthrough.AtMenu();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("ImageConfirm", "confirm")]
    [InlineData("ImageCancel", "cancel")]
    public void ATipRunsTheCallbackOfItsButtonAndDropsASecondTip(string button, string expected)
    {
        var calls = new List<string>();
        UIUtility.Tips("要再玩一次吗？", TipsType.TwoButton, _ => calls.Add("confirm"), _ => calls.Add("cancel"), "想一想");
        // Asked for while the first tip is still pending, so it must be dropped: the text below is
        // the first tip's, and no tip is left after the tap.
        UIUtility.Tips("dropped");
        m_game.Run(1);
        m_game.Shot("UITipsWindow");
        Assert.Equal("要再玩一次吗？", m_game.TextOf("TextContent"));

        m_game.Tap(button);

        Assert.Equal([expected], calls);
        Assert.Null(UITipsWindow.Instance);
    }

    [Theory]
    [InlineData(UIStatusName.UIThreeBoxGuess, typeof(UIThreeCupGuess))]
    [InlineData(UIStatusName.UIBambooRaft, typeof(UIBambooRaft))]
    [InlineData(UIStatusName.UIBigShake, null)]
    [InlineData(UIStatusName.UISongPicture, null)]
    [InlineData((UIStatusName)18, null)]
    public void TheScreenFactoryAttachesTheClassAScreenBorrowsOrNone(UIStatusName screen, Type? windowClass)
    {
        var factory = new UIStatusFactory();

        var window = factory.GetUI(screen);

        Assert.Equal(windowClass, window?.GetType());
        // The pool is keyed by the screen's name and must hold the very same object, or null when
        // the screen has no class.
        Assert.Same(window, factory.GetUIFromPool($"{screen}"));
        if (window is not null)
            factory.DeleteUI($"{screen}");
    }

    [Fact]
    public void AForcedOverlayOutlastsTheRequestsUnderIt()
    {
        UILoading.Start();
        // Close must not take down an overlay opened by Start, even after 0.4 seconds of frames;
        // End hides it at once, with no further Run.
        UILoading.Close();
        m_game.Run(0.4f);
        m_game.Shot("UILoading");
        Assert.True(UILoading.IsShown);

        UILoading.End();
        Assert.False(UILoading.IsShown);
    }
}
