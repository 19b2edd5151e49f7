/*
 * Plays the train games, where word boxes are dragged from a train's row into its carriages, and
 * checks previews, fitting, departures, resting places and the timing of the spoken sentences. The
 * tests that load boxes first wait until TrainPlayer.ShownBoxes has the full count of both rows,
 * since boxes cannot be reached before that. Train 1 carries the question and train 2 the answer.
 * Load fills a whole train, and a train has departed once the X of its "Train" node is below 0.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

public sealed class TrainTests
{
    private const string ThreeWordTrains = "0_3_2_6";
    private const string NumberTrains = "1_3_1_7";

    /// <summary>Sentence trains whose question takes longer than the second between the two trains' previews.</summary>
    private const string LongQuestionTrains = "2_2_1_5";

    /// <summary>Sentence trains whose question and answer share a word.</summary>
    private const string SharedWordTrains = "1_5_2_5";
    private const string SharedWord = "can";
    private const string StarTakesOff = "bling_01";

    /// <summary>A level of the course has six stars at most, so this one is made to last four questions.</summary>
    [Fact]
    public void TheFirstThreeQuestionsAreShownInTheCarriagesAndTheFourthComesEmpty()
    {
        using var game = Playthrough.AtMenu();
        var level = ConfigLessonLevelModel.GetLevelModel(ThreeWordTrains)!;
        game.FetchLesson(level.ReturnID);
        // Each loaded train earns one star and a question has two trains, so eight stars make four
        // questions.
        LessonLevelStart.Open(
            new ConfigLessonLevelModel { id = level.id, gameId = level.gameId, data = level.data, star = 8 },
            ConfigGameLibraryModel.GetModel(level.gameId)!);
        var player = (TrainPlayer)game.GamePlayer;
        var window = (TrainGame)game.Level;

        game.Run(5);
        game.Shot("UITrainWord-preview");
        // Five seconds in, the preview is still on: the carriages show their words at full alpha
        // and no box can be dragged yet.
        Assert.Empty(player.ShownBoxes);
        Assert.Equal(window.CurrentAsk!.ask.Split('_'), CarriageWords(Train(game, 1)));
        Assert.All(CarriageBoxes(Train(game, 1)), box => Assert.Equal(1, box.Alpha));

        // Two trains of three words give six boxes; by the time they are ready the preview must
        // have faded.
        game.RunUntil(() => player.ShownBoxes.Count == 6);
        Assert.All(CarriageBoxes(Train(game, 1)), box => Assert.Equal(0, box.Alpha));

        // TurnIndex counts from 0, so 3 is the fourth question.
        game.PlayUntil(() => window.TurnIndex == 3);
        game.Run(3.2f);
        game.Shot("UITrainWord-fourth-turn");
        // Boxes stand ready after 3.2 seconds here, while the first question had none after five,
        // because no preview comes before them.
        Assert.Equal(3, player.ShownBoxes.Count);
        Assert.All(CarriageBoxes(Train(game, 1)), box => Assert.Equal(0, box.Alpha));
        game.AssertNoProblems();
    }

    [Fact]
    public void ABoxFitsOnlyACarriageOfItsWordAndEachLoadedTrainEarnsOneStar()
    {
        using var game = Playthrough.AtLevel(ThreeWordTrains);
        var player = (TrainPlayer)game.GamePlayer;
        game.RunUntil(() => player.ShownBoxes.Count == 6);

        var box = player.ShownBoxes[0];
        var home = box.Node.Position;
        game.Drag(box.Node, TrainPlayer.Carriage(box, right: false)!);
        game.Run(0.5f);
        // The refused box must be back at its starting place and still active, so that it can be
        // dragged again.
        Assert.True(Vector2.Distance(home, box.Node.Position) < 0.01f);
        Assert.True(box.Node.ActiveInHierarchy);

        var carriage = TrainPlayer.Carriage(box, right: true)!;
        game.Drag(box.Node, carriage);
        game.Run(0.3f);
        Assert.False(box.Node.ActiveInHierarchy);
        Assert.Equal(1, carriage.Require<Image>().Alpha);

        // The box loaded above is inactive by now, so Load drags only those that remain in the
        // row.
        Load(game, Train(game, 1));
        game.Run(1.5f);
        // The star flies as soon as the first train is full, yet that train stays at 0 until the
        // second is loaded too.
        Assert.Equal(1, game.PlayedSounds.Count(sound => sound == StarTakesOff));
        Assert.Equal(0, Train(game, 1).Get("Train")!.AnchoredPosition.X);

        Load(game, Train(game, 2));
        game.Run(1);
        game.Shot("UITrainWord-leaving");
        // One second after the second load the question train is on its way and the answer train
        // still stands.
        Assert.True(Train(game, 1).Get("Train")!.AnchoredPosition.X < 0);
        Assert.Equal(0, Train(game, 2).Get("Train")!.AnchoredPosition.X);
        game.RunUntil(() => UITopBarBlack.Instance.CurrentStar == 2, seconds: 3);
        game.AssertNoProblems();
    }

    [Fact]
    public void TheQuestionTrainLeavesFirstThoughTheAnswerWasLoadedFirst()
    {
        using var game = Playthrough.AtLevel(NumberTrains);
        var player = (TrainPlayer)game.GamePlayer;
        // Four boxes of the question and three of the answer make seven.
        game.RunUntil(() => player.ShownBoxes.Count == 7);
        game.Shot("UITrainWordNumber-rows");
        Assert.Equal(4, CarriageBoxes(Train(game, 1)).Count);
        Assert.Equal(3, CarriageBoxes(Train(game, 2)).Count);

        Load(game, Train(game, 2));
        Load(game, Train(game, 1));
        game.Run(1.5f);

        // Loading order is reversed above, but the departure order must not be.
        Assert.True(Train(game, 1).Get("Train")!.AnchoredPosition.X < 0);
        Assert.Equal(0, Train(game, 2).Get("Train")!.AnchoredPosition.X);
        game.AssertNoProblems();
    }

    [Fact]
    public void ATurnLeftWithOneTrainLoadedCountsForNothingInTheNextGame()
    {
        using var game = Playthrough.AtLevel(NumberTrains);
        var player = (TrainPlayer)game.GamePlayer;
        game.RunUntil(() => player.ShownBoxes.Count == 7);
        // Leaves with one of the two trains full, the state that must not carry over into the next
        // game.
        Load(game, Train(game, 1));
        game.Tap(UITopBarBlack.Instance.Get("ImageBack")!);
        game.Run(2);

        game.OpenLevel(NumberTrains);
        // Reopening the level brings a new window, so its player is fetched again.
        player = (TrainPlayer)game.GamePlayer;
        game.RunUntil(() => player.ShownBoxes.Count == 7);
        Load(game, Train(game, 1));
        game.Run(6);

        // If the earlier load still counted, this one would complete the turn and send train 1
        // off. It must stand at 0 after six seconds, with the answer's three boxes waiting.
        Assert.Equal(0, Train(game, 1).Get("Train")!.AnchoredPosition.X);
        Assert.Equal(3, player.ShownBoxes.Count);
        game.AssertNoProblems();
    }

    [Fact]
    public void ASentenceBoxFitsOnlyACarriageOfItsColourAndALoadedCarriageTakesNoOther()
    {
        using var game = Playthrough.AtLevel(SharedWordTrains);
        var player = (TrainPlayer)game.GamePlayer;
        game.RunUntil(() => player.ShownBoxes.Count == 9);
        var (red, green) = (Train(game, 1), Train(game, 2));
        // The shared word is in both trains, so the box is looked for under the red train only,
        // among those that can be reached.
        var box = red.Node.GetAllInChildren<TrainBoxCtrl>().First(
            box => box.Word == SharedWord && game.ReachablePoint(box.Node) is not null);
        var greenCarriage = CarriageBoxes(green).First(carriage => carriage.Node.GetInChildren<Label>()!.Text == SharedWord).Node;

        game.Drag(box.Node, greenCarriage);
        game.Run(0.5f);
        // The words are equal, so only the train can be the reason for the refusal: the box stays
        // active and the carriage stays unfilled.
        Assert.True(box.Node.ActiveInHierarchy);
        Assert.Equal(0, greenCarriage.Require<Image>().Alpha);

        var redCarriage = TrainPlayer.Carriage(box, right: true)!;
        game.Drag(box.Node, redCarriage);
        game.Run(0.3f);
        Assert.False(box.Node.ActiveInHierarchy);
        // A disabled collider marks a loaded carriage, and TrainPlayer.Carriage passes over such
        // carriages.
        Assert.False(redCarriage.Require<Collider>().Enabled);
        game.AssertNoProblems();
    }

    /// <summary>A train stands further right the fewer words it has: 300 for three, 150 for four, 0 for more.</summary>
    [Theory]
    [InlineData("0_5_1_5", 300, 300)]
    [InlineData("0_6_2_5", 150, 150)]
    [InlineData("2_1_2_5", 150, 0)]
    public void ASentenceTrainRestsWhereItsWordsLeaveRoom(string level, float questionX, float answerX)
    {
        using var game = Playthrough.AtLevel(level);
        game.Run(5);

        // The two trains are placed independently: 2_1_2_5 expects 150 for a question of four
        // words and 0 for a longer answer.
        Assert.Equal(
            (questionX, answerX),
            (Train(game, 1).Get("Train")!.AnchoredPosition.X, Train(game, 2).Get("Train")!.AnchoredPosition.X));
    }

    [Fact]
    public void TheAnswerTrainsSentenceWaitsForTheQuestionsToEnd()
    {
        using var game = Playthrough.AtMenu();
        List<(string Clip, float At)> started = [];
        // Subscribed at the menu, before the level opens, so that no clip started by the opening
        // is missed.
        game.Stage.Audio.Started += clip => started.Add((clip.Name, Clock.Time));
        game.OpenLevel(LongQuestionTrains);
        var ask = game.Level.CurrentAsk!;
        game.Run(8);

        // Single also fails the test if the clip was not started within the eight seconds or was
        // started twice.
        var question = started.Single(sound => sound.Clip == ConfigMapSoundModel.GetSound(ask.id));
        var answer = started.Single(sound => sound.Clip == ConfigMapSoundModel.GetSound(ask.answerSound));
        // A question that starts at 2.0 s and lasts 1.5 s lets the answer begin at 3.45 s at the
        // earliest; the 0.05 s is tolerance.
        Assert.True(
            answer.At >= question.At + AudioManager.Instance.LoadAudio(ask.id)!.Length - 0.05f,
            $"The answer began {answer.At - question.At:F2} s after the question.");
    }

    private static TrainItem Train(Playthrough game, int position) =>
        game.Level.Get($"TrainPosition{position}")!.GetInChildren<TrainItem>()!;

    /// <summary>
    /// Inactive images are included, so a carriage is counted whether or not it is showing at the
    /// moment.
    /// </summary>
    private static List<Image> CarriageBoxes(TrainItem train) =>
        train.Node.GetAllInChildren<Image>(includeInactive: true)
            .FindAll(image => image.Node.Name.StartsWith("TrainBox", StringComparison.Ordinal));

    private static List<string> CarriageWords(TrainItem train) =>
        CarriageBoxes(train).ConvertAll(box => box.Node.GetInChildren<Label>()!.Text);

    /// <summary>Drags every box of the train's row onto its own train.</summary>
    private static void Load(Playthrough game, TrainItem train)
    {
        // The list is complete before the first drag, so boxes that vanish on loading do not
        // disturb the loop. The carriage is looked up afresh for each box, so a repeated word goes
        // to the next one still free.
        foreach (var box in train.Node.GetAllInChildren<TrainBoxCtrl>().FindAll(box => game.ReachablePoint(box.Node) is not null))
            game.Drag(box.Node, TrainPlayer.Carriage(box, right: true)!);
        game.Run(0.3f);
    }
}
