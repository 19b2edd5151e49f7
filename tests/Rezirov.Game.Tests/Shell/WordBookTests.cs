using static Rezirov.Game.Tests.Shell.LessonScreens;

namespace Rezirov.Game.Tests.Shell;

public sealed class WordBookTests
{
    private const string Lesson = "0_1_1";
    private const string WordLevel = "0_1_1_2";

    [Fact]
    public void AWonLevelsWordsPlayTheirVoices_AndTheOthersLeadToTheirLesson()
    {
        using var game = AtMap(Lesson, (accounts, id) => accounts.OpenLevel(id, WordLevel));
        game.Tap(LevelTile(WordLevel));
        game.WaitFor((UIStatusName)ConfigLessonLevelModel.GetLevelModel(WordLevel)!.gameId);
        game.FinishLevel();
        game.Tap("ImageFinish");
        game.WaitFor(UIPopupName.UIMainLevelsMap);
        game.Tap("ImageCloseButton");
        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);

        OpenWordBook(game);
        game.Shot("UIWordList");
        var ball = Cell(game, "ball");
        Assert.Equal(UIWordListItem.Learned, PictureOf(ball));
        Assert.Equal(UIWordListItem.NotLearned, PictureOf(Cell(game, "mom")));

        int heard = game.PlayedSounds.Count;
        game.Tap(ball.Child("ImageWord"));
        game.RunUntil(() => File.Exists(UIWordList.VoicePathOf("0_1_1_1_1")));
        game.Step(2);
        Assert.Equal(UIWordListItem.Playing, PictureOf(ball));
        game.Shot("UIWordList-playing");
        game.Run(2.1f);
        Assert.Equal(UIWordListItem.Learned, PictureOf(ball));
        Assert.Equal(["0_1_1_1_1"], game.PlayedSounds.Skip(heard));

        game.Tap(Cell(game, "mom").Child("ImageWord"));
        game.WaitFor(UIStatusName.UIMainInterface);
        Assert.Equal(UIPopupName.None, game.TopPopup);
        Assert.Equal(UIMainLessonItem.CurrentSelectModel?.id, ConfigWordLibraryModel.GetWordModel(WordId("mom"))!.id[..5]);
        game.AssertNoProblemsButIcons();
    }

    private static void OpenWordBook(Playthrough game)
    {
        game.Tap("ImageWordList");
        game.WaitFor(UIPopupName.UIWordList);
        game.Run(0.5f);
    }

    private static string WordId(string word) => ConfigWordLibraryModel.GetId(word);

    private static Node Cell(Playthrough game, string word) =>
        Node.FindAllOfType<UIWordListItem>().Single(cell => cell.Node.ActiveInHierarchy && cell.model.word == word).Node;

    private static string? PictureOf(Node cell) => cell.Find("ImageWord")?.Require<Image>().Sprite?.Name;
}
