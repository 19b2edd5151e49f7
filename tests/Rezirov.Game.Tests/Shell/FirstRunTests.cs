using System.Text.RegularExpressions;
using Rezirov.Game.Tests.Home;
using static Rezirov.Game.Tests.Shell.LessonScreens;

namespace Rezirov.Game.Tests.Shell;

/// <summary>A family's first launch, lived by pointer and keyboard from the movie to the end of the beginner's guide.</summary>
public sealed partial class FirstRunTests
{
    private const string Teaching = "T_0_0";
    private const string FirstLesson = "0_1_1";
    private const int DefaultFurniture = 101;
    private const int NoRecord = -100;
    private const string DrawerHand = "GuideHandMoveItem(Clone)";

    /// <summary>What the child does at each step of the guide, by its number, up to the screen where the next is due.</summary>
    private static readonly Action<Playthrough>[] s_steps =
    [
        game => TapOn(game, UIStatusName.UIMainInterface),
        game => TapOn(game, UIPopupName.UIMainLevelsMap),
        game => StartTeachingLevel(game, 1),
        EndTeachingLevel,
        game => StartTeachingLevel(game, 2),
        EndTeachingLevel,
        game => StartTeachingLevel(game, 3),
        EndTeachingLevel,
        game => StartTeachingLevel(game, 4),
        EndTeachingLevel,
        game => TapOn(game, UIPopupName.UIGetMonsterPart),
        game => TapOn(game, UIStatusName.UIMoonvine),
        game =>
        {
            // The monster waits to be greeted instead of walking off with the hole.
            var monster = GuideOverlay.Pointed(game);
            var standing = monster.Position;
            game.Run(2);
            Assert.Equal(standing, monster.Position);
            game.TapGuided();
        },
        game =>
        {
            game.TapGuided();
            game.Run(1);
        },
        game =>
        {
            // No text and no hole: a hand shows the way from the drawer into the room.
            game.RunUntil(() => game.IsShown(DrawerHand), what: "the drawer's hand");
            game.Run(1);
            game.Shot("UIGuideRoot-14");
            var tree = new Decorator(game);
            tree.DragOut(DefaultFurniture, tree.PointIn(0));
            Assert.False(game.IsShown(DrawerHand));
        },
        game => game.TapGuided(),
        game => TapOn(game, UIStatusName.UINeighbor),
        game => TapOn(game, UIStatusName.UINeighborTree),
        game =>
        {
            int likes = int.Parse(game.TextOf("LikeCountNum"));
            game.TapGuided();
            game.RunUntil(() => int.Parse(game.TextOf("LikeCountNum")) > likes, what: "the like");
        },
        game => TapOn(game, UIStatusName.UINeighbor),
        game => TapOn(game, UIStatusName.UIMoonvine),
        game => TapOn(game, UIStatusName.UIMainMenu),
        game => TapOn(game, UIStatusName.UIMainInterface),
        game => TapOn(game, UIPopupName.UIOpenLesson),
    ];

    [Fact]
    public void A_new_child_is_led_from_the_form_through_the_teaching_lesson_the_tree_and_a_visit_to_the_first_locked_lesson()
    {
        using var game = Playthrough.Launch();
        FillInTheForm(game);
        Assert.NotNull(UIGuideRoot.Instance);
        game.Run(1);
        Assert.True(GuideOverlay.Speaks);
        game.Shot("UIGuideRoot-words");

        foreach (var (step, act) in s_steps.Index())
        {
            Shoot(game, step);
            act(game);
            if (step == (int)BeginnersGuideEnum.GID_10_T_GiftStart)
                Assert.Equal(23, game.SavedGuideStep);
        }

        Assert.Equal(
            [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 23, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23], Distinct(GuidePosts(game)));
        Assert.Equal((23, false, true), (game.SavedGuideStep, UIGuideRoot.Instance!.Node.Active, Player.CheckGuideDo()));
        Assert.Equal(LessonState.Lock, Player.Instance.GetLessonState(FirstLesson));
        Assert.Subset(game.PlayedSounds.ToHashSet(), new HashSet<string> { "GuidePanelIn", "GuideHoleOpen" });
        game.AssertNoProblemsButIcons();
    }

    /// <summary>
    /// Quits while that step is due and starts again. Up to the gift the guide comes back, corrected by the levels won: a hint on
    /// the lessons, one on the teaching lesson, and then the step due on its map. After the gift it is over.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 6)]
    [InlineData(6, 6)]
    [InlineData(7, 8)]
    [InlineData(8, 8)]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    [InlineData(11, null)]
    [InlineData(12, null)]
    [InlineData(13, null)]
    [InlineData(14, null)]
    [InlineData(15, null)]
    [InlineData(16, null)]
    [InlineData(17, null)]
    [InlineData(18, null)]
    [InlineData(19, null)]
    [InlineData(20, null)]
    [InlineData(21, null)]
    [InlineData(22, null)]
    [InlineData(23, null)]
    public void A_child_who_quits_at_any_step_can_play_on_after_a_restart(int quitAt, int? dueAfter)
    {
        using var first = Playthrough.Launch();
        FillInTheForm(first);
        foreach (var act in s_steps.Take(quitAt))
            act(first);

        using var game = first.Relaunch();
        game.WaitFor(UIStatusName.UIMainMenu);
        game.Run(1);
        if (dueAfter is not { } due)
        {
            Assert.Null(UIGuideRoot.Instance);
            PlayOn(game);
            return;
        }

        Assert.Equal(due, BeginnersGuideManager.GetSavedGuideId());
        switch (quitAt)
        {
            case 0:
                break;
            case 1:
                // Nothing on the menu leads on from the first step; the lesson list's tile does.
                Assert.False(GuideOverlay.Guide.GuideUI.ActiveInHierarchy);
                game.Tap("ImageMission");
                game.WaitFor(UIStatusName.UIMainInterface);
                break;
            default:
                Assert.Equal("ImageMission", GuideOverlay.Pointed(game).Name);
                TapOn(game, UIStatusName.UIMainInterface);
                Assert.Equal(Teaching, GuideOverlay.Pointed(game).Require<UIMainLessonItem>().Model.id);
                TapOn(game, UIPopupName.UIMainLevelsMap);
                break;
        }

        // The step that is due shows where it belongs, and takes the child on.
        Assert.Equal(due, GuideOverlay.Pointed(game).Require<UIBeginnersGuide>().GuideId);
        Assert.Equal(due, BeginnersGuideManager.GetSavedGuideId());
        game.TapGuided();
        game.RunUntil(() => BeginnersGuideManager.GetSavedGuideId() != due, what: "the step to be taken");
        game.AssertNoProblemsButIcons();
    }

    private static void PlayOn(Playthrough game)
    {
        game.Tap("ImageMission");
        game.WaitFor(UIStatusName.UIMainInterface);
        game.Tap(LessonTile(Teaching));
        game.WaitFor(UIPopupName.UIMainLevelsMap);
        game.Run(MapSettleSeconds);
        game.Tap(LevelTile($"{Teaching}_1"));
        game.WaitFor((UIStatusName)ConfigLessonLevelModel.GetLevelModel($"{Teaching}_1")!.gameId);
        game.AssertNoProblemsButIcons();
    }

    private static void FillInTheForm(Playthrough game)
    {
        game.WaitFor(UIPopupName.UIUserInfoPop);
        game.Tap("InputFieldName");
        game.Type("小明");
        game.Tap("InputFieldAge");
        game.Type("6");
        game.Tap("ImgConfirm");
        game.WaitFor(UIStatusName.UIMainMenu);
        Assert.Equal(NoRecord, UIGuideRoot.Instance?.GuidesState);
    }

    private static void TapOn(Playthrough game, UIStatusName next)
    {
        game.TapGuided();
        game.WaitFor(next);
    }

    private static void TapOn(Playthrough game, UIPopupName next)
    {
        game.TapGuided();
        game.WaitFor(next);
    }

    /// <summary>From the level's tile on the map to its won level's end.</summary>
    private static void StartTeachingLevel(Playthrough game, int level)
    {
        TapOn(game, (UIStatusName)ConfigLessonLevelModel.GetLevelModel($"{Teaching}_{level}")!.gameId);
        game.FinishLevel();
        game.RunUntil(() => game.IsShown("ImageFinish"));
    }

    /// <summary>Back on the map, with the stars flown back and the next tile open.</summary>
    private static void EndTeachingLevel(Playthrough game)
    {
        TapOn(game, UIPopupName.UIMainLevelsMap);
        game.Run(MapSettleSeconds);
    }

    /// <summary>Pictures of the overlay on its way: its words, and its hole on each kind of button.</summary>
    private static void Shoot(Playthrough game, int step)
    {
        if (step is not (2 or 3 or 10 or 11 or 12 or 13 or 15 or 16 or 17 or 19 or 22 or 23))
            return;

        game.RunUntil(() => GuideOverlay.Speaks || game.Points());
        game.Run(1.5f);
        game.Shot($"UIGuideRoot-{step}");
    }

    /// <summary>The steps that the game sent, in order.</summary>
    private static List<int> GuidePosts(Playthrough game) =>
    [
        .. game.Log.Where(entry => entry.Message.Contains("Send Request") && entry.Message.Contains("/user/guide"))
            .SelectMany(entry => StepRecord().Matches(entry.Message)).Select(match => int.Parse(match.Groups[1].Value)),
    ];

    /// <summary>A step saved again, as the screens re-derive it, counts once.</summary>
    private static List<int> Distinct(List<int> steps) => [.. steps.Where((step, i) => i == 0 || steps[i - 1] != step)];

    [GeneratedRegex("""\{"index":2,"status":(-?\d+),""")]
    private static partial Regex StepRecord();
}
