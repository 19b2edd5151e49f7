/*
 * Checks the jigsaw game: when pieces come loose, which slots take them, how the row is laid out,
 * when the guide hand shows and how a question is scored. Most tests open a statement level, while
 * the last builds a question level from a fetched lesson. An enabled slot collider means that the
 * slot is open, so the tests read it both before the pieces are shaken loose and after each drop.
 * JigsawPlayer supplies the loose pieces and their home slots.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

public sealed class JigsawTests
{
    private const string Statements = "1_6_4_7";
    private const string QuestionsLesson = "1_1_4";

    [Fact]
    public void PiecesStayInTheirSlotsUntilShakenAndASlotTakesOnlyItsOwnPiece()
    {
        using var game = Playthrough.AtLevel(Statements);
        var player = (JigsawPlayer)game.GamePlayer;
        game.Run(2);
        game.Shot("UIPuzzleGame-read");
        // While the sentence is being read, neither a piece can be taken nor a slot filled.
        Assert.Empty(player.LoosePieces);
        Assert.All(Items(game), item => Assert.False(item.ImageBgCollider2D.Enabled));

        game.RunUntil(() => player.LoosePieces.Count == 3);
        game.Run(1);
        game.Shot("UIPuzzleGame-loose");
        var piece = player.LoosePieces[0];
        var other = player.OtherSlot(piece)!;
        game.Drag(piece.Node, other.ImageBg.Node);
        game.Run(2);
        // The slot is still open and the piece still belongs to its home item and can be dragged
        // again, so a wrong drop leaves the game as it was.
        Assert.True(other.ImageBgCollider2D.Enabled);
        Assert.Equal(JigsawPlayer.Home(piece), piece.Node.GetInParents<UIPuzzleGameItem>());
        Assert.Contains(piece, player.LoosePieces);

        game.Drag(piece.Node, JigsawPlayer.Home(piece).ImageBg.Node);
        game.Run(0.5f);
        Assert.False(JigsawPlayer.Home(piece).ImageBgCollider2D.Enabled);
        // Zero is relative to the parent, so the piece sits exactly in its slot.
        Assert.Equal(Vector2.Zero, piece.Node.AnchoredPosition);
        Assert.DoesNotContain(piece, player.LoosePieces);

        game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar == 1);
        // One star does not finish this level, so no result has been handed in yet.
        Assert.Empty(game.Results);
        game.AssertNoProblems();
    }

    /// <summary>
    /// "basketball!" is shown as large as the short words: its piece and slot are wider, and the row still interlocks, knob in
    /// hollow, on the board.
    /// </summary>
    [Fact]
    public void ALongWordWidensItsPieceRatherThanShrinking()
    {
        const float wordSize = 64;
        // The knob's share of the piece's height, about 0.286; a piece 140 high has a knob 40
        // wide.
        const float knobOfHeight = 40f / 140;
        using var game = Playthrough.AtLevel(Statements);
        game.Run(2);
        // Sorted by left edge, so the order is the one seen on screen and neighbours in the list
        // are neighbours on the board.
        var row = Items(game).OrderBy(item => item.Node.WorldBounds.Min.X).ToList();
        Assert.Equal(["Let's", "play", "basketball!"], row.Select(item => item.Word.Text));
        Assert.All(row, item => Assert.True(item.Word.ShownFontSize >= wordSize, $"{item.Word.Text}: {item.Word.ShownFontSize}"));
        Assert.True(row[2].Width > row[1].Width);
        float knob = row[0].Piece.WorldBounds.Height * knobOfHeight;
        // Zipping the row with itself shifted by one gives the pairs 0-1 and 1-2. Each left piece
        // must reach into the right one by exactly the width of a knob: less leaves a gap, more
        // covers the next piece.
        foreach (var (left, right) in row.Zip(row.Skip(1)))
            Assert.Equal(knob, left.Piece.WorldBounds.Max.X - right.Piece.WorldBounds.Min.X, tolerance: 0.01f);
        var board = game.Find("Board").WorldBounds;
        Assert.InRange(row[0].Piece.WorldBounds.Min.X, board.Min.X, board.Max.X);
        Assert.InRange(row[^1].Piece.WorldBounds.Max.X, board.Min.X, board.Max.X);
    }

    [Fact]
    public void TheHandShowsTheFirstPieceItsSlotUntilAPieceGoesHome()
    {
        using var game = Playthrough.AtLevel(Statements);
        var player = (JigsawPlayer)game.GamePlayer;
        // The two runs bracket the moment the hand appears: not yet at 5.9 seconds, there by 6.1.
        game.Run(5.9f);
        Assert.False(player.IsGuideShown);
        game.Run(0.2f);
        Assert.True(player.IsGuideShown);
        var first = Items(game).Single(item => item.Node.Parent!.Name == "PuzzlePos1");
        Assert.Equal(first.ImageBg.Node, game.Find("GuideHandMoveItem(Clone)").Parent);

        game.Drag(first.Piece, first.ImageBg.Node);
        game.Run(0.5f);
        Assert.False(player.IsGuideShown);
        game.AssertNoProblems();
    }

    /// <summary>
    /// In "What is it? It is an ant." the second words are alike, so those two pieces may change rows; the first may not.
    /// </summary>
    [Fact]
    public void AQuestionsLikeWordsMayChangeRowsAndItsOneStarIsTheQuestions()
    {
        using var game = Playthrough.AtMenu();
        game.FetchLesson(QuestionsLesson);
        // The ids run from 1_1_4_2_1 to 1_1_4_2_6, and the lesson must be fetched before they are
        // looked up.
        var questions = ConfigAskLibraryModel.GetAskList([.. Enumerable.Range(1, 6).Select(n => $"{QuestionsLesson}_2_{n}")]);
        // The level is put together here and opened directly, with the question ids joined by
        // slashes as its data.
        LessonLevelStart.Open(
            new ConfigLessonLevelModel
            {
                id = $"{QuestionsLesson}_9",
                gameId = (int)UIStatusName.UIPuzzleGame,
                data = string.Join('/', questions.Select(ask => ask.id)),
                star = 2,
            },
            new ConfigGameLibraryModel { dataType = "2", gameType = 52 });
        var player = (JigsawPlayer)game.GamePlayer;
        // Seven pieces are the three words of the question and the four of its answer.
        game.RunUntil(() => player.LoosePieces.Count == 7, seconds: 20);
        game.Shot("UIPuzzleGame-question");

        // Both rows use the same place names, so a slot is found by its place and by the name of
        // the row above it; Single fails if that is not unique.
        UIPuzzleGameItem Slot(string row, int place) =>
            Items(game).Single(item => item.Node.Parent!.Name == $"PuzzlePos{place}" && item.Node.Parent.Parent!.Name == row);
        var (questionIs, answerIs) = (Slot(PuzzleLayout.UpRow, 2), Slot(PuzzleLayout.DownRow, 2));
        var (questionWhat, answerIt) = (Slot(PuzzleLayout.UpRow, 1), Slot(PuzzleLayout.DownRow, 1));
        Assert.Equal(("is", "is"), (questionIs.Word.Text, answerIs.Word.Text));

        // The words differ, so the answer's slot must refuse the piece and stay open.
        game.Drag(questionWhat.Piece, answerIt.ImageBg.Node);
        game.Run(1);
        Assert.True(answerIt.ImageBgCollider2D.Enabled);

        var (upper, lower) = (questionIs.Piece, answerIs.Piece);
        // The two "is" pieces are exchanged, and each must end up as a child of the other row's
        // slot.
        game.Drag(upper, answerIs.ImageBg.Node);
        game.Drag(lower, questionIs.ImageBg.Node);
        game.Run(0.5f);
        Assert.Equal((answerIs.ImageBg.Node, questionIs.ImageBg.Node), (upper.Parent, lower.Parent));

        game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar == 1);
        // Question and answer together leave one row, under the question's id.
        var answer = Assert.Single(GameDataModel.Data!.data);
        Assert.Contains(answer.id, questions.Select(ask => ask.id));
        game.AssertNoProblems();
    }

    private static List<UIPuzzleGameItem> Items(Playthrough game) => game.Level.Node.GetAllInChildren<UIPuzzleGameItem>();
}
