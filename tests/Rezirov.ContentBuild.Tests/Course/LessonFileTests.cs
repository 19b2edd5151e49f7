/*
 * Plans small made-up courses in a temporary folder and checks the tables, packages and errors
 * that come of them. Plan writes two lessons, a scene template and a list of two games, then runs
 * the real Builder over them; the caller describes the game 'picky' and the level that plays it.
 * The tests either read cells of the planned tables through Cell or expect a single error with a
 * certain rule, line or wording. Ids and line numbers in the expectations are counted from the
 * lesson texts here, so a line or word added to those texts moves them.
 */
using System.Text;
using Rezirov.ContentBuild.Pipeline;

namespace Rezirov.ContentBuild.Tests.Course;

public sealed class LessonFileTests
{
    /// <summary>
    /// Its file name starts with T_0_0, so cow is T_0_0_1_1 and pig T_0_0_1_2. The second lesson
    /// teaches pig again and borrows cow in its questions, which is how the tests reach ids across
    /// lessons.
    /// </summary>
    private const string FirstLesson = """
        unit: 动物
        title: 农场
        name: Farm
        words: { cow: "stock:cow", pig: "stock:pig" }
        levels:
          - { game: plain, stars: 1, words: all }
          - { game: plain, stars: 1, words: all }
          - { game: plain, stars: 1, words: all }
          - { game: plain, stars: 1, words: all }
        """;

    [Fact]
    public void IdsAndSharedFilesFollowFromTheOrderOfALesson()
    {
        var plan = Plan("dataType: 1&2", "stars: 2, words: [pen, cow], questions: all");

        Assert.Empty(plan.Errors);
        // Words stand before '&' and questions after it, with '/' between the words' groups and
        // '-' within one. Cow comes first though the level names pen first, and its two questions,
        // 2_2 and 2_3, stand together in the same place as cow does among the words; pen's 2_1
        // follows.
        Assert.Equal("T_0_0_1_1/0_2_1_1_2&0_2_1_2_2-0_2_1_2_3/0_2_1_2_1", Cell(plan, "LessonLevel", "0_2_1_4", "data"));
        Assert.Equal("Is_it_a_pen?", Cell(plan, "AskLibrary", "0_2_1_2_1", "ask"));
        Assert.Equal("No,_it_isn't.", Cell(plan, "AskLibrary", "0_2_1_2_1", "no"));
        Assert.Equal("I_like_pigs.", Cell(plan, "SayLibrary", "0_2_1_3_1", "yes"));
        Assert.Equal("0_2_1_1_1", Cell(plan, "MapWord", "0_2_1_3_1", "word"));

        // The maps are followed for one hop only, so they name the first lesson's files and not the repeated word.
        Assert.Equal("T_0_0_1_2", Cell(plan, "MapSprite", "0_2_1_3_1", "sprite"));
        Assert.Equal("T_0_0_1_2", Cell(plan, "MapSound", "0_2_1_1_1", "sound"));
        // This question asks about a pen but is answered with no, so its picture is the cow named
        // in parentheses after the answer.
        Assert.Equal("T_0_0_1_1", Cell(plan, "MapSprite", "0_2_1_2_1", "sprite"));
        Assert.Equal(Delivery.Packaged, plan.FindPackage("T_0_0_1_2.png")?.Delivery);
        Assert.Equal(Delivery.Served, plan.FindPackage("0_2_1_2_1_0.mp3")?.Delivery);
        Assert.Same(plan.Pictures.Get("stock:teddy-bear", default), plan.Pictures.Get("word:teddy-bear", default));
    }

    /// <summary>
    /// Each level breaks its own rule and no other, since a second error would fail the test. Some
    /// cases turn on how things are counted: [pig, pen, pig] is two items, short of minItems 3,
    /// while [all, cow] is the lesson's four words and a fifth, over maxItems 4. For
    /// sentencesPerWord 2, cow has two questions but pen has one.
    /// </summary>
    [Theory]
    [InlineData("stars", "", "stars: 3, words: [pig, pen]")]
    [InlineData("starsPerItem", "2", "stars: 3, questions: all")]
    [InlineData("minItems", "3", "stars: 1, words: [pig, pen, pig]")]
    [InlineData("maxItems", "4", "stars: 1, words: [all, cow]")]
    [InlineData("maxStars", "2", "stars: 3, words: all")]
    [InlineData("sentencesPerWord", "2", "stars: 1, words: [cow, pen], questions: all")]
    [InlineData("differentPictures", "true", "stars: 1, questions: [Is it...]")]
    [InlineData("differentWords", "true", "stars: 1, questions: [cow]")]
    [InlineData("onlyWords", "[pig]", "stars: 1, words: [pig, pen]")]
    [InlineData("onlyLetters", "true", "stars: 1, words: [teddy bear]")]
    [InlineData("minLetters", "4", "stars: 1, words: [pen]")]
    [InlineData("maxLetters", "5", "stars: 1, words: [pencil]")]
    [InlineData("numberWords", "true", "stars: 1, words: [pig]")]
    [InlineData("recognisable", "true", "stars: 1, words: [pen, pencil]")]
    [InlineData("maxSentenceWords", "3", "stars: 1, questions: [pen]")]
    [InlineData("minSentenceWords", "4", "stars: 1, questions: [pen]")]
    [InlineData("questionWords", "4", "stars: 1, questions: [What...]")]
    [InlineData("answerWords", "4", "stars: 1, questions: [Is it...]")]
    [InlineData("onlyYes", "true", "stars: 1, questions: [pen]")]
    [InlineData("yesOrNo", "true", "stars: 1, questions: [What...]")]
    [InlineData("bothForms", "true", "stars: 1, statements: all")]
    public void ALevelThatBreaksARuleIsRefusedByLessonLevelAndRule(string rule, string value, string level)
    {
        // The game must take the kind of items that the level gives, or the error would be about
        // that and not about the rule. Words and questions together give "1&2", as in the
        // sentencesPerWord case; words alone give "1".
        var dataType = level.Contains("statements")
            ? "3"
            : !level.Contains("questions")
            ? "1"
            : level.Contains("words")
            ? "1&2"
            : "2";

        // An empty value leaves the rules out of the game altogether: the 'stars' case is refused
        // although the game sets no rule.
        var plan = Plan($"dataType: {dataType}" + (value == "" ? "" : $", rules: {{ {rule}: {value} }}"), level);

        Assert.StartsWith($"Lesson 0_2_1, level 4 breaks the rule '{rule}' of 'picky'.", Assert.Single(plan.Errors).Message);
    }

    [Theory]
    [InlineData("I like [pig]s.", "I like pigs.", 14, "in brackets")]
    [InlineData("I like [pig]s.", "I like [dog]s.", 14, "'dog' is not taught")]
    [InlineData("What is it? It's a [cow].", "It's a [cow].", 12, "answer after the question")]
    [InlineData("Is it a [cow]? Yes, it is.", "Is it a [cow]? Yes, it is. | No, it isn't.", 11, "Only a statement")]
    [InlineData("stock:pen\n", "things/pen\n", 6, "no drawing")]
    [InlineData("game: picky", "game: piky", 19, "Did you mean 'picky'")]
    [InlineData("words: [pig]", "statements: all", 19, "'picky' takes words")]
    [InlineData("  - { game: picky, stars: 1, words: [pig] }", "", 1, "has 3 levels")]
    public void ATeachersSlipIsReportedAtItsLine(string written, string slip, int line, string message)
    {
        var error = Assert.Single(Plan("dataType: 1", "stars: 1, words: [pig]", lesson => lesson.Replace(written, slip)).Errors);

        Assert.Contains(message, error.Message);
        Assert.Equal(line, error.Location.Line);
    }

    [Fact]
    public void AStatementWithAFalseFormGivesBothToTheGameThatTakesThemAndToNoOther()
    {
        // The new statement goes after the one about pigs, so that one keeps its id 0_2_1_3_1 and
        // this one becomes 0_2_1_3_2.
        static string AddFalseForm(string lesson) =>
            lesson.Replace(
                "  - I like [pig]s.", "  - I like [pig]s.\n  - The [pen] is red. | The pen is blue. (stock:red-apple)");

        var plan = Plan("dataType: 3, rules: { bothForms: true }", "stars: 1, statements: [pen]", AddFalseForm);
        // The rule works both ways: this game does not ask for both forms, so a level that hands
        // it a statement with two is refused as well.
        var other = Plan("dataType: 3", "stars: 1, statements: all", AddFalseForm);

        Assert.Empty(plan.Errors);
        Assert.Equal("The_pen_is_red.", Cell(plan, "SayLibrary", "0_2_1_3_2", "yes"));
        Assert.Equal("The_pen_is_blue.", Cell(plan, "SayLibrary", "0_2_1_3_2", "no"));
        Assert.Equal("0_2_1_1_2", Cell(plan, "MapWord", "0_2_1_3_2", "word"));
        // Clip _1 says the true form and _0 the false one. The picture has the statement's own id
        // because the statement names a drawing of its own.
        Assert.All(["0_2_1_3_2_1.mp3", "0_2_1_3_2_0.mp3", "0_2_1_3_2.png"], file => Assert.NotNull(plan.FindPackage(file)));
        Assert.StartsWith("Lesson 0_2_1, level 4 breaks the rule 'bothForms' of 'picky'.", Assert.Single(other.Errors).Message);
    }

    /// <summary>
    /// The level holds two questions, about pen and cow. In the first case the clip ends in _0
    /// because the pen's answer is no, and the word id of cow leads back to the first lesson. A
    /// scene that names just one of them is refused, and so is one that names pig, which the level
    /// does not ask about.
    /// </summary>
    [Theory]
    [InlineData("@clip(picky/pen) @id(picky/cow) Bottle-@wordId(picky/cow)", "0_2_1_2_1_0 0_2_1_2_2 Bottle-T_0_0_1_1")]
    [InlineData("@clip(picky/pen)", "has nothing for \"Is it a cow? Yes, it is.\"")]
    [InlineData("@clip(picky/pig)", "Use one of: pen, cow")]
    public void ASceneTakesItsIdsFromTheLessonAndMustShowAllOfIt(string written, string expected)
    {
        var plan = Plan("dataType: 2", "stars: 2, questions: [Is it...]", template: $"<Node name='{written}' />");

        var template = plan.Outputs.SingleOrDefault(output => output.Path.EndsWith("Scene.xml"));
        // A faulty scene is missing from the outputs and leaves an error instead, so one
        // expectation can be checked against either the finished text or the message.
        var result = template == null ? Assert.Single(plan.Errors).Message : Encoding.UTF8.GetString(template.Make());
        Assert.Contains(expected, result);
    }

    /// <summary>
    /// Single makes a missing row fail the test, and a doubled id too, rather than pass as an empty
    /// cell.
    /// </summary>
    private static string? Cell(BuildPlan plan, string table, string id, string column) =>
        plan.Tables.Rows($"Config{table}Model").Single(row => row.Cells["id"]?.ToString() == id).Cells[column]?.ToString();

    /// <summary>Plans two lessons, whose very last level plays a game that is described by the caller.</summary>
    private static BuildPlan Plan(string game, string level, Func<string, string>? change = null, string template = "<Node />")
    {
        var lesson = $$"""
            unit: 文具
            title: 书包
            name: My Bag
            words:
              pig: again
              pen: stock:pen
              pencil: stock:pencil
              teddy bear: stock:teddy-bear
            questions:
              - Is it a [pen]? No, it isn't. (cow)
              - Is it a [cow]? Yes, it is.
              - What is it? It's a [cow].
            statements:
              - I like [pig]s.
            levels:
              - { game: plain, stars: 1, words: all }
              - { game: plain, stars: 1, words: all }
              - { game: plain, stars: 1, words: all }
              - { game: picky, {{level}} }
            """;

        // The folder is disposed when this method returns, yet callers go on to make outputs and
        // get pictures from the plan.
        using var folder = new TempFolder();
        folder.Write("course/T_0_0-farm.lesson.yaml", FirstLesson);
        folder.Write("course/0_2_1-bag.lesson.yaml", change?.Invoke(lesson) ?? lesson);
        folder.Write("games/Scene.item.xml", template);
        folder.Write("games/game.yaml", $$"""
            { gameName: 游戏, gameType: 1, teachType: 单句, ability: 记忆力,
              games: [{ id: 1, name: plain, dataType: 1 }, { id: 2, name: picky, {{game}} }] }
            """);
        // Just the assets folder is replaced; the other folders stay those of the checkout.
        var plan = new Builder(ContentFolders.OfCheckout() with { Assets = folder.Path }, TextWriter.Null).Plan();
        Assert.NotNull(plan);
        return plan;
    }
}
