/*
 * Opens the level map on the first listed lesson of each unit, the first three characters of its
 * id (2_4 for 2_4_4), and requires a picture of its own.
 */
namespace Rezirov.Game.Tests.Shell;

public sealed class UnitMapTests
{
    [Fact]
    public void EveryUnitsPictureArrivesWithItsLesson()
    {
        using var game = LessonScreens.AtList((accounts, id) => accounts.OpenLesson(id, "2_4_4"));
        var pictures = new HashSet<Sprite>();

        foreach (var lesson in ConfigManager.Rows<ConfigLessonModel>().DistinctBy(lesson => lesson.id[..3]))
        {
            game.FetchLesson(lesson.id);
            UIManager.Instance.Open(UIPopupName.UIMainLevelsMap, lesson);
            game.Run(LessonScreens.MapSettleSeconds);
            game.Shot($"UIMainLevelsMap-unit-{lesson.id[..3]}");

            // Add returns false for a picture already collected, so a shared one fails like a
            // missing one.
            Assert.True(game.Find("MapBG").Require<Image>().Sprite is { } picture && pictures.Add(picture), lesson.id);
            game.Tap("ImageCloseButton");
            game.WaitFor(UIPopupName.None);
        }

        game.AssertNoProblemsButIcons();
    }
}
