/*
 * Runs one theory case for each entry of s_windows, with a DrawingCheck attached to the
 * playthrough while the window opens, plays, is dragged and plays on. The entry's key names the
 * case and the check, and its action leads from the main menu to the window. Furnish and the
 * lesson download come before the check is attached, so only the route and what follows it are
 * drawn under the check. Open and InTree are the shared steps of the routes that do not tap their
 * way.
 */
namespace Rezirov.Game.Tests.Shell;

/// <summary>
/// Each screen and popup that a child reaches outside the games draws, frame after frame, only what changed, and that leaves
/// the same picture as drawing it whole: opened as the benchmark of screens opens them, then scrolled and left to play.
/// </summary>
public sealed class DrawingChangesTests
{
    private const string FirstLesson = "0_1_1";
    private const string LockedLesson = "0_1_2";
    private const string Mascot = "mascot";
    private const int Rooms = 3;
    private const int PiecesInRoom = 6;
    private const int FullGrade = 4;
    private const float SecondsShown = 3;

    /// <summary>
    /// Each action starts on the main menu with the rooms furnished and the first lesson fetched.
    /// It may return before the window has settled, because the test runs three more seconds
    /// afterwards.
    /// </summary>
    private static readonly Dictionary<string, Action<Playthrough>> s_windows = new()
    {
        ["UIMainMenu"] = game =>
        {
            // The playthrough already stands on the menu, so the route leaves it first and then
            // opens it again under the check.
            Open(game, UIStatusName.UIMainInterface);
            Open(game, UIStatusName.UIMainMenu);
        },
        ["UIMainInterface"] = game => game.Tap("ImageMission"),
        ["UIMainLevelsMap"] = game =>
        {
            Open(game, UIStatusName.UIMainInterface);
            Open(game, UIPopupName.UIMainLevelsMap, FirstLessonRow());
        },
        ["UIOpenLesson"] = game =>
        {
            Open(game, UIStatusName.UIMainInterface);
            Open(game, UIPopupName.UIOpenLesson, LockedLesson);
        },
        ["UIVictoryWindow"] = game => Open(game, UIPopupName.UIVictoryWindow, FullGrade),
        ["UIGameEnd"] = game => Open(game, UIPopupName.UIGameEnd, FullGrade),
        ["UIGetFurniture"] = game => Open(
            game, UIPopupName.UIGetFurniture, ConfigManager.Rows<ConfigFurnitureModel>().Take(6).Select(row => row.id).ToList()),
        ["UIGetMonsterPart"] = game =>
            Open(game, UIPopupName.UIGetMonsterPart, new Monster { index = 1, part = 2 }, Vector2.Zero),
        ["UIWordList"] = game =>
        {
            // The download is fetched before the tap, so the window opens with its word records
            // already there.
            game.Fetch(UpdateAssetBundleManager.Instance.GetWordRecordDownloadState([]));
            game.Tap("ImageWordList");
        },
        ["UIMoonvine"] = game => game.Tap("ImageCollection"),
        ["UIMoonvineFurniture"] = game =>
        {
            Open(game, UIStatusName.UIMoonvine, 0);
            game.Tap("ImageOpenFurniture");
        },
        ["UIMedal"] = game => InTree(game, UIPopupName.UIMedal),
        ["UIMonsterIllustrated"] = game => InTree(game, UIPopupName.UIMonsterIllustrated),
        ["UIVisitorRecord"] = game => InTree(game, UIPopupName.UIVisitorRecord),
        ["UINeighbor"] = game => Open(game, UIStatusName.UINeighbor),
        ["UINeighborTree"] = game =>
        {
            // The avatar image exists only to be handed to Open and is destroyed right after the
            // call. UIManager is called directly here, so this route does not wait for the screen
            // to become current.
            var listed = new Node("ListedAvatar").Add<Image>();
            UIManager.Instance.Open(UIStatusName.UINeighborTree, new RankItem { id = Mascot }, listed);
            listed.Node.Destroy();
        },
        ["UIVoiceTree"] = game =>
        {
            // The week is read from the open menu, so the fetched download is the one for the week
            // that the menu shows. Without a menu in the scene the index would throw.
            int week = Node.FindAllOfType<UIMainMenu>()[0].WeekId;
            game.Fetch(UpdateAssetBundleManager.Instance.GetVoiceTreeDownloadState(week)[week]);
            game.Tap("ImageVoiceTree");
        },
        ["UISevenDaysLogin"] = game => game.Tap("ImageSevenDaysLogin"),
        ["UIPemoExplore"] = game => game.Tap("ImageDailyChallenge"),
        ["UIDailyChallengeIsland"] = game =>
        {
            Open(game, UIStatusName.UIPemoExplore);
            Open(game, UIStatusName.UIDailyChallengeIsland);
        },
        ["UIDailyChallenge"] = game => Open(game, UIStatusName.UIDailyChallenge),
        ["UIParentCheck"] = game => game.Tap("ImageParentCtrl"),
        ["UIParentsCtrl"] = game => Open(game, UIStatusName.UIParentsCtrl),
        ["InviteFriends"] = game =>
        {
            Open(game, UIStatusName.UIParentsCtrl);
            game.Tap("InviteFriendUnSelected");
        },
        ["AboutPemo"] = game =>
        {
            Open(game, UIStatusName.UIParentsCtrl);
            game.Tap("AboutPemoUnSelected");
        },
        ["UIPersonalCenter"] = game => game.Tap("ImageMyInfo"),
        ["UIUserInfoPop"] = game => Open(game, UIPopupName.UIUserInfoPop, 1),
        ["UISystemMail"] = game => game.Tap("Mail"),
        ["UIBuyPower"] = game => game.Tap("Power"),
        ["UIShareAndShop"] = game => Open(game, UIPopupName.UIShareAndShop),
        ["UIOfficialAnnouncement"] = game => Open(game, UIPopupName.UIOfficialAnnouncement),
        ["UITipsWindow"] = game => game.PressKey(KeyboardKey.Back),
        ["UILogin"] = game => Open(game, UIStatusName.UILogin),
    };

    /// <summary>
    /// Only the names go to the theory, and the test looks the action up again by name. A new entry
    /// in s_windows is therefore a new case without further changes.
    /// </summary>
    public static TheoryData<string> Windows => new(s_windows.Keys);

    [Theory]
    [MemberData(nameof(Windows))]
    public void DrawAsWholeFramesWouldWhileOpenedScrolledAndLeft(string window)
    {
        using var game = Playthrough.AtMenu();
        Furnish();
        game.FetchLesson(FirstLesson);
        using var check = new DrawingCheck(Path.Join(Repository.Root, "build", "drawing-check"));
        (game.DrawingCheck, game.DrawingCheckName) = (check, window);
        // One frame is stepped with the check in place before the route begins, so the change from
        // the menu to the window is drawn under it too.
        game.Step();

        s_windows[window](game);
        game.Run(SecondsShown);
        // The drag covers 40% of the width and 10% of the height, which gives it a sideways and an
        // upright part.
        game.Drag(Screen.Size * new Vector2(0.7f, 0.5f), Screen.Size * new Vector2(0.3f, 0.4f));
        game.Run(SecondsShown);

        // The two runs alone last six seconds, and the opening, the first step and the drag add
        // frames to that. A count at or below six seconds' worth means that the check did not see
        // the frames it was meant to compare.
        Assert.True(check.Checks > 2 * SecondsShown / Stage.FrameSeconds, $"Only {check.Checks} frames were checked.");
    }

    private static ConfigLessonModel FirstLessonRow() =>
        ConfigManager.Rows<ConfigLessonModel>().First(row => row.id == FirstLesson);

    private static void Open(Playthrough game, Enum window, params object?[] data)
    {
        // A screen is waited for until it is current and the inbox is idle, whereas a popup
        // returns at once and comes up during the frames run later. An enum of any other type
        // fails at the cast.
        if (window is UIStatusName screen)
        {
            UIManager.Instance.Open(screen, data);
            game.RunUntil(() => UIManager.Instance.CurrentStatusUI == screen && !game.Stage.Inbox.IsBusy, what: $"{screen}");
        }
        else
        {
            UIManager.Instance.Open((UIPopupName)window, data);
        }
    }

    private static void InTree(Playthrough game, UIPopupName popup)
    {
        // The popup is opened only once the tree is the current screen, so it is drawn over the
        // tree.
        Open(game, UIStatusName.UIMoonvine, 0);
        Open(game, popup);
    }

    /// <summary>A monster for each room and some furniture in each, as the tree's benchmark has.</summary>
    private static void Furnish()
    {
        var pieces = ConfigManager.Rows<ConfigFurnitureModel>();
        var floors = Enumerable.Range(0, Rooms).ToList();
        Player.Instance.Monster = floors.ConvertAll(floor => new Monster { index = floor, part = (int)MonsterPartState.Full });
        Player.Instance.Tree = floors.ConvertAll(floor => new Tree
        {
            levelId = floor,
            level = [.. Enumerable.Range(floor * PiecesInRoom, PiecesInRoom).Select(Piece)],
        });

        // The index runs on across the rooms and wraps at the end of the furniture table, which
        // must not be empty. The x positions cycle through -420, -140, 140 and 420: room 0 takes n
        // = 0 to 5, so its fifth piece is back at -420, and room 1 begins with n = 6 at 140.
        Level Piece(int n) => new() { index = pieces[n % pieces.Count].id, pos = new Position { x = (n % 4 * 280) - 420 } };
    }
}
