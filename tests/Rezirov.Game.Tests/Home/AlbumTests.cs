/*
 * Drives the monster album popup in a running game by taps and drags, and checks which monster it
 * shows and where its buttons lead. The tests reach it by two roads: `OpenFromList` from the
 * lesson list, or `Playthrough.AtMenu` followed by `EnterTree`. Both end in `OpenAlbum`, after
 * which `Turn` changes the monster and the static `Album` and `ShownMonster` read the live popup.
 * They are looked up anew at each use, so they work only while the album is open.
 */
using Rezirov.Game.Tests.Shell;
using Rezirov.LocalServer.Accounts;

namespace Rezirov.Game.Tests.Home;

public class AlbumTests
{
    /// <summary>
    /// The arrow names run against the direction: tapping ImageLeft raises the monster's ID,
    /// tapping ImageRight lowers it.
    /// </summary>
    private const string NextArrow = "ImageLeft";
    private const string PreviousArrow = "ImageRight";

    private static UIMonsterIllustrated Album => UIMonsterIllustrated.Instance ?? throw new InvalidOperationException("Closed.");

    /// <summary>
    /// `Single` throws unless exactly one monster hangs under the node, so a leftover from the
    /// previous page would fail the test.
    /// </summary>
    private static Skeleton ShownMonster => Album.UI["Monster"].Children.Single().Require<Skeleton>();

    [Fact]
    public void Arrows_step_through_every_monster_and_a_drag_stops_at_the_end()
    {
        using var game = OpenFromList(EarnTwoMonsters);
        game.Shot("UIMonsterIllustrated");
        Assert.False(game.IsShown(PreviousArrow));

        List<int> shown = [Album.CurrentShowMonsterID];
        // The cap of 20 ends the loop if the arrow never hides; the comparison with 0 to 8 then
        // fails instead of the test hanging.
        while (game.IsShown(NextArrow) && shown.Count < 20)
        {
            Turn(game, NextArrow);
            shown.Add(Album.CurrentShowMonsterID);
            game.Shot($"UIMonsterIllustrated-{shown[^1]}");
        }

        Assert.Equal(Enumerable.Range(0, 9), shown);
        Assert.True(game.IsShown("ImageLStop"));
        Assert.Equal("MonsterHide8", game.SpriteOf("ImageMonsterHide"));

        // Three swipes have to cover the eight steps from monster 8 back to 0, and must not run
        // past it.
        for (int swipe = 0; swipe < 3; swipe++)
            game.Drag(game.CentreOf(game.Find("LeftPos")), game.CentreOf(Album.UI[NextArrow]));
        game.Run(2);
        Assert.Equal(0, Album.CurrentShowMonsterID);
        Assert.True(game.IsShown("ImageRStop"));
        game.AssertNoProblems();
    }

    [Fact]
    public void Every_monster_answers_a_tap_and_has_all_the_moves_and_lessons_of_its_row()
    {
        using var game = OpenFromList((accounts, id) =>
            accounts.Update(id, account => Enumerable.Range(0, 9).ToList().ForEach(monster => account.AddMonster(monster))));

        // Relies on the rows standing in the album's order, since the album turns one page per
        // row. On the last row the arrow is hidden and no turn is made.
        foreach (var row in ConfigManager.Rows<ConfigLessonMonsterModel>())
        {
            Assert.All(row.lessonIds.Split('；'), lesson => Assert.NotNull(ConfigLessonModel.GetLessonModel(lesson)));
            game.Tap(ShownMonster.Node);
            Assert.Contains(ShownMonster.PlayingOn(), row.Animations);
            game.RunUntil(() => ShownMonster.PlayingOn() == "idle");

            // A move's cue that names no sound is logged as a problem.
            foreach (string move in (string[])[.. row.Animations, "walk", "run", "doubt"])
            {
                ShownMonster.Show(move);
                // A move started by `Show` ends with nothing playing, whereas the tap above
                // returns to idle, hence the two different waits.
                game.RunUntil(() => ShownMonster.PlayingOn() is null);
            }

            if (game.IsShown(NextArrow))
                Turn(game, NextArrow);
        }

        Assert.Contains("MonsterHmm", game.PlayedSounds);
        game.AssertNoProblems();
    }

    [Fact]
    public void From_the_tree_an_unfinished_task_leads_to_its_lesson()
    {
        using var game = Playthrough.AtMenu(EarnTwoMonsters);
        new Decorator(game).EnterTree();
        OpenAlbum(game);
        Turn(game, NextArrow, times: 6);

        game.Tap(game.Find("Imagetask3").Children[1]);
        game.WaitFor(UIStatusName.UIMainInterface);
        game.Run(1);

        Assert.Equal(UIPopupName.None, game.TopPopup);
        Assert.Equal("1_6_4", UIMainLessonItem.CurrentSelectModel?.id);
        Assert.NotNull(game.ReachablePoint(LessonScreens.LessonTile("1_6_4")));
        game.Shot("UIMonsterIllustrated-went-to-lesson");
        game.AssertNoProblems();
    }

    [Fact]
    public void Looking_leads_to_the_tree_once_the_last_lesson_is_done()
    {
        using var game = OpenFromList(EarnTwoMonsters);
        Turn(game, NextArrow, times: 2);
        // Child 1 of a task is active while its lesson is undone. The third monster has one part
        // earned, so its first task reads false and the other two true.
        Assert.Equal([false, true, true], Enumerable.Range(1, 3).Select(n => game.Find($"Imagetask{n}").Children[1].Active));
        game.Tap("ImgLook");
        Assert.Equal(UIPopupName.UIMonsterIllustrated, game.TopPopup);

        // One page back is monster 1, whose lessons are all finished, so the same button now
        // leaves for the tree.
        Turn(game, PreviousArrow);
        game.Tap("ImgLook");
        game.WaitFor(UIStatusName.UIMoonvine);

        Assert.Equal(UIPopupName.None, game.TopPopup);
        game.AssertNoProblems();
    }

    /// <summary>And one part of a third.</summary>
    private static void EarnTwoMonsters(AccountAdmin accounts, string id)
    {
        foreach (string lesson in (string[])["T_0_0", "0_1_1", "0_1_2", "0_2_1", "0_3_1"])
            accounts.FinishLesson(id, lesson);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static Playthrough OpenFromList(Action<AccountAdmin, string> arrange)
    {
        var game = LessonScreens.AtList(arrange);
        OpenAlbum(game);
        return game;
    }

    private static void OpenAlbum(Playthrough game)
    {
        game.Tap("MonstersBook");
        game.WaitFor(UIPopupName.UIMonsterIllustrated);
        game.Run(0.5f);
    }

    private static void Turn(Playthrough game, string arrow, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            game.Tap(arrow);
            game.Run(0.3f);
        }
    }
}
