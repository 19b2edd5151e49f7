/*
 * Tests the word question that stands between the menu and the parents' centre, and provides the
 * steps other tests use to get past it. OpenGate brings up the question, Choices reads its three
 * words, and TapRightWord picks the one that fits the title. The answer is judged from the text on
 * the screen, separately from the IsRight of the configuration row, so the two can disagree and
 * expose a fault. Leaving the home tree through the gate is covered as well, since that has to
 * save the layout.
 */
using Rezirov.Game.Tests.Home;
using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.Parents;

public sealed class ParentsGateTests
{
    [Fact]
    public void AWordInsideARightWordIsWrong_AndOnlyTheWholeRightWordOpensTheCentreWithoutTheTopBar()
    {
        using var game = Playthrough.AtMenu();
        // Must come before the gate opens. The wrong words are near misses: pea is part of peach,
        // and chair has ch at the wrong end.
        AskOnly(
            new ConfigParentCheckModel { id = 1, mode = "end", keyword = "ch", rightword = "peach", wrongword = "pea|chair" });

        OpenGate(game);
        game.Shot("UIParentCheck");
        Assert.Equal("请选出以“ch”结尾的单词", game.TextOf("TextContent"));
        // Sorted before comparing, so the test does not depend on which word lands in which place.
        Assert.Equal(["chair", "pea", "peach"], Choices(game).Order());
        TapWord(game, "pea");
        game.Run(0.5f);
        // A wrong answer closes the question and leaves the child on the menu with the top bar
        // still there.
        Assert.Equal((UIStatusName.UIMainMenu, UIPopupName.None), (game.CurrentScreen, game.TopPopup));
        Assert.True(UITopBar.Instance.Node.Active);

        OpenGate(game);
        TapWord(game, "peach");
        game.WaitFor(UIStatusName.UIParentsCtrl);
        Assert.Equal(UIPopupName.None, game.TopPopup);
        Assert.False(UITopBar.Instance.Node.Active);
        game.AssertNoProblems();
    }

    [Fact]
    public void EveryQuestionOfTheTableShowsOneRightWordAndTwoDifferentWrongOnes()
    {
        using var game = Playthrough.AtMenu();
        foreach (var row in ConfigManager.Rows<ConfigParentCheckModel>())
        {
            Assert.NotEqual("", row.GetTitle());
            var wrong = row.wrongword.Split('|');
            // Two wrong words are the least a question needs to fill three places, and none of
            // them may satisfy the row's own rule.
            Assert.True(wrong.Length >= 2 && !wrong.Any(row.IsRight), $"Question {row.id} has a wrong word that passes.");
            var words = row.GetShowWord();
            // Three distinct words with exactly one right. A repeated wrong word would lower the
            // first number to 2.
            Assert.Equal((3, 1), (words.Distinct().Count(), words.Count(row.IsRight)));
        }
    }

    [Fact]
    public void TheCloseButtonSlidesTheGateAway_AndARightAnswerOverAPopupClosesThatPopupToo()
    {
        using var game = Playthrough.AtMenu();
        OpenGate(game);
        game.Tap("ImageClose");
        // Two steps after the tap the popup is still on top because it is sliding out; half a
        // second later it has gone.
        game.Step(2);
        Assert.Equal(UIPopupName.UIParentCheck, game.TopPopup);
        game.Run(0.5f);
        Assert.Equal(UIPopupName.None, game.TopPopup);

        // Puts another popup beneath the question. The right answer must clear that one too, so
        // the whole stack is checked and not just its top.
        UIManager.Instance.Open(UIPopupName.UIBuyPower);
        game.WaitFor(UIPopupName.UIBuyPower);
        UIManager.Instance.Open(UIPopupName.UIParentCheck);
        game.WaitFor(UIPopupName.UIParentCheck);
        game.Run(0.5f);
        TapRightWord(game);
        game.WaitFor(UIStatusName.UIParentsCtrl);
        Assert.Empty(UIManager.Instance.PopupStack);
    }

    [Fact]
    public void LeavingTheHomeTreeThroughTheGateSavesItsLayout()
    {
        using var relay = new Relay();
        using var game = Playthrough.AtMenu(options: relay.Options);
        new Decorator(game).EnterTree();
        // Entering the tree may already have saved, so the test counts from here and expects
        // exactly one more.
        int saves = relay.CallsTo("user/updatetree").Count;

        OpenGate(game);
        TapRightWord(game);
        game.WaitFor(UIStatusName.UIParentsCtrl);
        Assert.Equal(saves + 1, relay.CallsTo("user/updatetree").Count);
    }

    /// <summary>
    /// Needs a screen that shows the parents' button. The extra half second lets the popup settle
    /// before a word is tapped.
    /// </summary>
    internal static void OpenGate(Playthrough game)
    {
        game.Tap("ImageParentCtrl");
        game.WaitFor(UIPopupName.UIParentCheck);
        game.Run(0.5f);
    }

    /// <summary>Passes the gate, by the question's own rule.</summary>
    internal static void PassGate(Playthrough game)
    {
        OpenGate(game);
        TapRightWord(game);
        game.WaitFor(UIStatusName.UIParentsCtrl);
    }

    /// <summary>
    /// Empties and refills the configuration list in place, leaving the gate a single question to
    /// draw from.
    /// </summary>
    private static void AskOnly(ConfigParentCheckModel question)
    {
        var rows = ConfigManager.Rows<ConfigParentCheckModel>();
        rows.Clear();
        rows.Add(question);
    }

    private static void TapRightWord(Playthrough game)
    {
        var question = game.TextOf("TextContent");
        // Single throws unless exactly one word fits, so an ambiguous question fails here and is
        // not answered by luck.
        TapWord(game, Choices(game).Single(word => IsRight(question, word)));
    }

    private static List<string> Choices(Playthrough game) => [.. Enumerable.Range(1, 3).Select(k => game.TextOf($"Text{k}"))];

    /// <summary>Whether the word fits the question on the screen, judged by its title as a parent would.</summary>
    private static bool IsRight(string question, string word)
    {
        // Splitting at the curly quotes puts the keyword second: 请选出以“ch”结尾的单词 gives ch. With 结尾
        // in the title the word must end with it, so peach fits and chair does not.
        var keyword = question.Split('“', '”')[1];
        return question.Contains("开头")
            ? word.StartsWith(keyword)
            : question.Contains("结尾")
            ? word.EndsWith(keyword)
            : word.Contains(keyword);
    }

    /// <summary>
    /// The label and its button share a number: a word found in Text2 means tapping Image2. First
    /// throws if the word is not on the screen.
    /// </summary>
    private static void TapWord(Playthrough game, string word) =>
        game.Tap(game.Find($"Image{Enumerable.Range(1, 3).First(k => game.TextOf($"Text{k}") == word)}"));
}
