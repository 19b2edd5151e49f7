using Rezirov.Engine.Canvas;
using Rezirov.Engine.Input;
using Rezirov.Engine.Scene;
using Rezirov.Game.Content;
using Rezirov.Game.Core;
using Rezirov.Game.Shell;
using Rezirov.Game.UI;
using Rezirov.Protocol;

namespace Rezirov.Bench;

/// <summary>
/// Opens every screen and popup that is not a mini-game, by the button or the call that a child's tap reaches: how long it
/// takes to be built and drawn, and what a frame of it then costs. Each starts from the main menu, or from the window that
/// leads to it, drawn as the child saw it before the tap.
/// </summary>
/// <remarks>
/// Left out: the boot screen, which the returning start measures; the word battles, which are games of the seven-day
/// activity; and the developers' windows.
/// </remarks>
internal sealed class ShellScreens : IBenchmark
{
    private const int Rooms = 9;
    private const int PiecesInRoom = 10;
    private const int FullGrade = 4;
    private const string FirstLesson = "0_1_1";
    private const string LockedLesson = "0_1_2";
    private const string Mascot = "mascot";

    public bool Run()
    {
        using var game = new BenchGame();
        using var timer = new ScreenTimer(game.Host);
        BenchGame.FurnishTree(Rooms, PiecesInRoom);
        game.FetchLesson(FirstLesson);

        timer.Show();
        var figures = Windows(game, timer).ConvertAll(window =>
        {
            window.Arrange?.Invoke();
            timer.Show();
            var host = game.Host;
            host.WaitsForBackgroundWork = !window.DrawsFirst;
            var measured =
                timer.Measure(window.Name, window.Open, () => window.Opened() && (window.DrawsFirst || !host.Stage.Inbox.IsBusy));
            host.WaitsForBackgroundWork = true;
            game.BackToMenu();
            return measured;
        });
        return timer.Report("screens and popups, opened as a child opens them", figures);
    }

    private static List<Window> Windows(BenchGame game, ScreenTimer timer)
    {
        var windows = UIManager.Instance;
        var lesson = ConfigManager.Rows<ConfigLessonModel>().First(row => row.id == FirstLesson);
        return
        [
            Screen(UIStatusName.UIMainMenu) with { Arrange = () => Reach(UIStatusName.UIMainInterface) },
            Tap("ImageMission", UIStatusName.UIMainInterface),
            Popup(UIPopupName.UIMainLevelsMap, lesson) with { Arrange = () => Reach(UIStatusName.UIMainInterface) },
            Popup(UIPopupName.UIOpenLesson, LockedLesson) with { Arrange = () => Reach(UIStatusName.UIMainInterface) },
            Popup(UIPopupName.UIVictoryWindow, FullGrade),
            Popup(UIPopupName.UIGameEnd, FullGrade),
            Popup(UIPopupName.UIGetFurniture, ConfigManager.Rows<ConfigFurnitureModel>().Take(6).Select(row => row.id).ToList()),
            Popup(UIPopupName.UIGetMonsterPart, new Monster { index = 1, part = 2 }, Vector2.Zero),
            Tap("ImageWordList", UIPopupName.UIWordList) with { Arrange = () => FetchWordBook(game) },
            Tap("ImageCollection", UIStatusName.UIMoonvine),
            TapPanel("ImageOpenFurniture", "ImageCloseFurniture") with
            {
                Name = "UIMoonvineFurniture",
                Arrange = () => Reach(UIStatusName.UIMoonvine, 0),
            },
            Popup(UIPopupName.UIMedal) with { Arrange = () => Reach(UIStatusName.UIMoonvine, 0) },
            Popup(UIPopupName.UIMonsterIllustrated) with { Arrange = () => Reach(UIStatusName.UIMoonvine, 0) },
            Popup(UIPopupName.UIVisitorRecord) with { Arrange = () => Reach(UIStatusName.UIMoonvine, 0) },
            Screen(UIStatusName.UINeighbor),
            Visit(),
            Tap("ImageVoiceTree", UIStatusName.UIVoiceTree) with { Arrange = () => FetchVoiceTree(game) },
            Tap("ImageSevenDaysLogin", UIStatusName.UISevenDaysLogin),
            Tap("ImageDailyChallenge", UIStatusName.UIPemoExplore),
            Screen(UIStatusName.UIDailyChallengeIsland) with { Arrange = () => Reach(UIStatusName.UIPemoExplore) },
            Screen(UIStatusName.UIDailyChallenge),
            Tap("ImageParentCtrl", UIPopupName.UIParentCheck),
            Screen(UIStatusName.UIParentsCtrl),
            TapPanel("InviteFriendUnSelected", "InviteFriends") with { Arrange = () => Reach(UIStatusName.UIParentsCtrl) },
            TapPanel("AboutPemoUnSelected", "AboutPemo") with { Arrange = () => Reach(UIStatusName.UIParentsCtrl) },
            Tap("ImageMyInfo", UIStatusName.UIPersonalCenter),
            Popup(UIPopupName.UIUserInfoPop, 1),
            Tap("Mail", UIPopupName.UISystemMail),
            Tap("Power", UIPopupName.UIBuyPower),
            Popup(UIPopupName.UIShareAndShop),
            Popup(UIPopupName.UIOfficialAnnouncement) with { DrawsFirst = true },
            QuitQuestion(),
            Screen(UIStatusName.UILogin),
        ];

        Window Screen(UIStatusName screen, params object?[] data) =>
            new(screen.ToString(), () => windows.Open(screen, data), () => windows.CurrentStatusUI == screen);

        Window Popup(UIPopupName popup, params object?[] data) =>
            new(popup.ToString(), () => windows.Open(popup, data), () => windows.PopupStack.FirstOrDefault() == popup);

        Window Tap(string button, Enum opens) => new(
            opens.ToString(),
            () => game.Tap(button),
            opens switch
            {
                UIStatusName screen => () => windows.CurrentStatusUI == screen,
                UIPopupName popup => () => windows.PopupStack.FirstOrDefault() == popup,
                _ => throw new ArgumentOutOfRangeException(nameof(opens)),
            });

        // A panel within a window, which is open once its node is shown.
        Window TapPanel(string button, string panel) => new(panel, () => game.Tap(button), () => game.IsShown(panel));

        Window Visit() => Screen(UIStatusName.UINeighborTree) with
        {
            Name = "UINeighborTree",
            Open = () =>
            {
                var listed = new Node("ListedAvatar").Add<Image>();
                windows.Open(UIStatusName.UINeighborTree, new RankItem { id = Mascot }, listed);
                listed.Node.Destroy();
            },
        };

        // The tips popup stands apart from the stack; the back key asks with it whether to quit.
        Window QuitQuestion() => new(
            nameof(UIPopupName.UITipsWindow),
            () => game.Host.PressKey(KeyboardKey.Back),
            () => UITipsWindow.Instance is not null);

        void Reach(UIStatusName screen, params object?[] data)
        {
            windows.Open(screen, data);
            game.Host.RunUntil(() => windows.CurrentStatusUI == screen && !game.Host.Stage.Inbox.IsBusy);
            game.Host.Step(ScreenTimer.FramesMeasured);
            timer.Show();
        }
    }

    private static void FetchWordBook(BenchGame game) =>
        game.Fetch(UpdateAssetBundleManager.Instance.GetWordRecordDownloadState([]));

    private static void FetchVoiceTree(BenchGame game)
    {
        int week = Node.FindAllOfType<UIMainMenu>()[0].WeekId;
        game.Fetch(UpdateAssetBundleManager.Instance.GetVoiceTreeDownloadState(week)[week]);
    }

    /// <summary>A window to open, and how to tell that it is.</summary>
    private sealed record Window(string Name, Action Open, Func<bool> Opened)
    {
        public Action? Arrange { get; init; }

        /// <summary>
        /// Whether it draws before its background work ends, as a page that is read off the main thread; then it is open when
        /// shown, and the frames do not wait for that work, as the window's do not.
        /// </summary>
        public bool DrawsFirst { get; init; }
    }
}
