using static Rezirov.Game.Tests.Parents.ParentsGateTests;

namespace Rezirov.Game.Tests.Shell;

/// <summary>The figures of progress that several screens show, and that a parent compares.</summary>
public sealed class ProgressFiguresTests
{
    private const float SettleSeconds = 2;

    /// <summary>
    /// Lessons of the three books and the teaching lesson count once their gift is taken, and one whose gift waits counts
    /// nowhere; the personal centre counts the tree as the menu does, also on its way back from the parents' area.
    /// </summary>
    [Fact]
    public void The_menu_the_personal_centre_and_the_study_report_count_the_same_lessons_and_the_same_tree()
    {
        using var game = Playthrough.AtMenu((accounts, id) =>
        {
            foreach (string lesson in new[] { "T_0_0", "0_1_1", "1_1_1", "2_1_1" })
                accounts.FinishLesson(id, lesson);
            accounts.FinishLesson(id, "0_1_2", claimGift: false);
            accounts.Update(id, account =>
            {
                account.Player.ms = [new Monster { index = 0, part = 3 }, new Monster { index = 1, part = 1 }];
                account.Player.decorate = 12;
                account.Player.like = 4;
            });
        });
        game.Run(SettleSeconds);
        int lessons = ConfigManager.Rows<ConfigLessonModel>().Count;
        var progress = ($"4/{lessons}", $"{400f / lessons:F0}%");
        Assert.Equal(progress, (game.TextOf("TextProportion"), game.TextOf("PemoSchoolSlider")));
        Assert.Equal("1", game.TextOf("HightNum"));

        game.Tap("ImageMyInfo");
        game.WaitFor(UIStatusName.UIPersonalCenter);
        game.Run(SettleSeconds);
        Assert.Equal(progress, (game.TextOf("TextProportion"), game.TextOf("PemoSchoolSlider")));
        var tree = ("12", "4", "1");
        Assert.Equal(tree, (game.TextOf("WealthNum"), game.TextOf("LikeCount"), game.TextOf("MoonvineHight")));

        PassGate(game);
        game.Run(SettleSeconds);
        Assert.Equal(progress.Item2, game.TextOf("PemoSchoolSlider"));
        game.Tap("BackButton");
        game.WaitFor(UIStatusName.UIPersonalCenter);
        game.Run(SettleSeconds);
        Assert.Null(UIMainMenu.Instance);
        Assert.Equal(tree, (game.TextOf("WealthNum"), game.TextOf("LikeCount"), game.TextOf("MoonvineHight")));
        game.AssertNoProblemsButIcons();
    }
}
