using Rezirov.Game.Tests.Harness;

namespace Rezirov.Game.Tests.Shell;

public sealed class MainMenuTests
{
    [Fact]
    public void The_menu_shows_the_childs_progress()
    {
        using var game = Playthrough.AtMenu((accounts, id) => accounts.Update(id, account =>
        {
            account.Player.cs = [.. BuiltCourse.Lessons.Take(11).Select((lesson, i) => new Course
            {
                id = lesson.id,
                status = (int)(i < 10 ? LessonState.GotGift : LessonState.GetGift),
            })];
            account.Player.ms = [new Monster { index = 0, part = 3 }, new Monster { index = 1, part = 2 }];
        }));
        game.Run(2);

        int lessons = BuiltCourse.Lessons.Count;
        Assert.Equal($"10/{lessons}", game.TextOf("TextProportion"));
        Assert.Equal($"{1000f / lessons:F0}%", game.TextOf("PemoSchoolSlider"));
        Assert.Equal("1", game.TextOf("HightNum"));
        Assert.True(game.IsShown("ImageFail"));
        Assert.True(SaveStateManager.Instance.GetStateExist(StateType.UISevenDaysCorsair, Player.Instance.Ac[^1].item[^1].status));
        game.Shot("UIMainMenu");
        game.AssertNoProblems();
    }
}
