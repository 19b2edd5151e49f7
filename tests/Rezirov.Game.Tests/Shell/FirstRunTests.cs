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

    [Fact]
    public void A_new_child_is_led_from_the_form_through_the_teaching_lesson_the_tree_and_a_visit_to_the_first_locked_lesson()
    {
        using var game = Playthrough.Launch();
        FillInTheForm(game);
        Assert.NotNull(UIGuideRoot.Instance);
        game.Run(1);
        Assert.True(GuideOverlay.Speaks);
        game.Shot("UIGuideRoot-words");

        game.TapGuided();
        game.WaitFor(UIStatusName.UIMainInterface);
        game.Run(1);
        game.Shot("UIGuideRoot-teaching-lesson");
        game.TapGuided();
        game.WaitFor(UIPopupName.UIMainLevelsMap);
        foreach (int level in (int[])[1, 2, 3, 4])
            PlayTeachingLevel(game, level);

        game.Run(1.5f);
        game.Shot("UIGuideRoot-gift");
        game.TapGuided();
        game.WaitFor(UIPopupName.UIGetMonsterPart);
        Assert.Equal(23, StoredStep(game));

        // Around the home tree: greet the monster, furnish its room, and off to the neighbours.
        game.TapGuided();
        game.WaitFor(UIStatusName.UIMoonvine);
        game.Run(1);
        game.Shot("UIGuideRoot-monster-words");
        game.TapGuided();
        game.RunUntil(() => GuideOverlay.Speaks);
        game.Run(2);
        game.Shot("UIGuideRoot-drawer-words");
        game.Tap(GuideOverlay.Guide.ImageBlack);
        game.RunUntil(game.Points);
        game.Shot("UIGuideRoot-drawer");
        game.TapGuided();
        game.Run(1);
        var tree = new Decorator(game);
        tree.DragOut(DefaultFurniture, tree.PointIn(0));
        game.TapGuided();
        game.TapGuided();
        game.WaitFor(UIStatusName.UINeighbor);

        // The mascot's tree, a like, and back the way the child came.
        game.TapGuided();
        game.WaitFor(UIStatusName.UINeighborTree);
        int likes = int.Parse(game.TextOf("LikeCountNum"));
        game.TapGuided();
        game.RunUntil(() => int.Parse(game.TextOf("LikeCountNum")) > likes, what: "the like");
        game.TapGuided();
        game.WaitFor(UIStatusName.UINeighbor);
        game.TapGuided();
        game.WaitFor(UIStatusName.UIMoonvine);
        game.TapGuided();
        game.WaitFor(UIStatusName.UIMainMenu);

        // Back to the lessons, whose first is still locked: the guide offers the key and steps aside.
        game.TapGuided();
        game.WaitFor(UIStatusName.UIMainInterface);
        game.Shot("UIGuideRoot-first-lesson");
        game.TapGuided();
        game.WaitFor(UIPopupName.UIOpenLesson);

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 23, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23], Distinct(GuidePosts(game)));
        Assert.Equal((23, false, true), (StoredStep(game), UIGuideRoot.Instance!.Node.Active, Player.CheckGuideDo()));
        Assert.Equal(LessonState.Lock, Player.Instance.GetLessonState(FirstLesson));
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
    }

    /// <summary>From the level's tile on the map to the map again, with its stars flown back.</summary>
    private static void PlayTeachingLevel(Playthrough game, int level)
    {
        game.RunUntil(() => GuideOverlay.Speaks || game.Points());
        game.Run(1);
        game.Shot($"UIGuideRoot-level-{level}");
        game.TapGuided();
        game.WaitFor((UIStatusName)ConfigLessonLevelModel.GetLevelModel($"{Teaching}_{level}")!.gameId);
        game.FinishLevel();
        game.RunUntil(() => game.IsShown("ImageFinish"));
        game.Run(0.5f);
        game.Shot($"UIGuideRoot-level-{level}-end");
        game.TapGuided();
        game.WaitFor(UIPopupName.UIMainLevelsMap);
        game.Run(MapSettleSeconds);
    }

    /// <summary>The steps that the game sent, in order.</summary>
    private static List<int> GuidePosts(Playthrough game) =>
    [
        .. game.Log.Where(entry => entry.Message.Contains("Send Request") && entry.Message.Contains("/user/guide"))
            .SelectMany(entry => StepRecord().Matches(entry.Message)).Select(match => int.Parse(match.Groups[1].Value)),
    ];

    /// <summary>A step saved again, as the screens re-derive it, counts once.</summary>
    private static List<int> Distinct(List<int> steps) => [.. steps.Where((step, i) => i == 0 || steps[i - 1] != step)];

    private static int StoredStep(Playthrough game) =>
        game.Account.Player.gd.Find(record => record.index == (int)StateType.NewbieGuide)!.status;

    [GeneratedRegex("""\{"index":2,"status":(-?\d+),""")]
    private static partial Regex StepRecord();
}
