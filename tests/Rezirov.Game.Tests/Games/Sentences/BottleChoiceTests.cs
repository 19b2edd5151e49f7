/*
 * Checks the games in which a piece is dragged onto a bottle: what the bottle shows, which drops
 * count and how pieces return. Open starts a game and runs it until the window waits for an
 * answer, so each test begins with pieces that can be dragged. The outcome is read from the top
 * bar's stars and from the rows of the static GameDataModel.Data, where w counts the wrong answers
 * of an id.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

public sealed class BottleChoiceTests
{
    /// <summary>
    /// The game is returned undisposed, so the caller must dispose it; the tests do so with a using
    /// on a discard-like name.
    /// </summary>
    private static (Playthrough Game, BottleChoicePlayer Player, BottleChoiceGame Window) Open(UIStatusName name)
    {
        var game = Playthrough.AtGame(name);
        var player = (BottleChoicePlayer)game.GamePlayer;
        game.RunUntil(() => ((BottleChoiceGame)game.Level).IsWaiting);
        return (game, player, (BottleChoiceGame)game.Level);
    }

    /// <summary>
    /// Gives one "id:count" entry per recorded row, so a single wrong answer reads as the
    /// statement's id followed by ":1".
    /// </summary>
    private static string WrongAnswers() => string.Join(" ", GameDataModel.Data!.data.Select(row => $"{row.id}:{row.w}"));

    [Fact]
    public void TheQuestionBottleShowsTheNumberUntilTheNextTurnAndASecondDropCountsForNothing()
    {
        var (game, player, window) = Open(UIStatusName.UISelectNumber);
        using var _ = game;
        var bottle = window.TargetBottle;
        var right = player.Piece(right: true)!;

        // Clearing first makes the sound check depend on this drag alone.
        game.PlayedSounds.Clear();
        game.Drag(right.Node, bottle);
        Assert.Contains(ConfigMapSoundModel.GetSound(NumberClip(right.Text)), game.PlayedSounds);
        game.Run(0.3f);
        Assert.Equal(right.Text, bottle.GetInChildren<Label>()!.Text);
        game.Shot("UISelectNumber-answered");
        Assert.Equal(1, bottle.Require<Image>().Color.A);

        // Before the next turn neither piece counts, nor does the right one a second time.
        game.Drag(player.Piece(right: false)!.Node, bottle, restSeconds: 0.1f);
        game.Drag(right.Node, bottle, restSeconds: 0.1f);
        game.RunUntil(() => window.IsWaiting);
        Assert.Equal(1, UITopBarBlack.Instance.CurrentStar);
        Assert.All(GameDataModel.Data!.data, row => Assert.Equal(0, row.w));
        Assert.Equal("?", bottle.GetInChildren<Label>()!.Text);
        // The colour's alpha is back at 0.6 for the new question, after standing at 1 while the
        // answer was shown.
        Assert.Equal(0.6f, bottle.Require<Image>().Color.A, 3);
        game.AssertNoProblems();

        // The clip number is the word's place in the list plus one: "Eight." is at index 2 and
        // gives 0_4_2_3_3_1.
        static string NumberClip(string text) =>
            $"0_4_2_3_{Array.IndexOf(["Six.", "Seven.", "Eight.", "Nine.", "Ten."], text) + 1}_1";
    }

    [Fact]
    public void APieceLetGoOverNoBottleOnlyGoesHome()
    {
        var (game, player, window) = Open(UIStatusName.UISelectAOrAn);
        using var _ = game;
        var piece = player.Piece(right: false)!;
        var home = piece.Node.Position;

        game.Drag(piece.Node, game.Find("Board"));
        game.Run(1);

        Assert.Equal(home, piece.Node.Position);
        // A wrong piece is used on purpose: had the drop been judged, a row would have been
        // recorded here.
        Assert.Empty(GameDataModel.Data!.data);
        Assert.True(window.IsWaiting);
    }

    [Fact]
    public void TheArticleGameHasAStarForEachStatementAndOffersItsNounBesideAnotherWord()
    {
        var (game, player, window) = Open(UIStatusName.UISelectAOrAn);
        using var _ = game;
        // The statement's words are joined by underscores: word 1 stands on the second bottle, and
        // word 2, without its full stop, is the right piece.
        Assert.Equal(window.CurrentSay!.yes.Split('_')[1], game.Find("ImageBottle2").GetInChildren<Label>()!.Text);
        Assert.Equal(6, UITopBarBlack.Instance.StarNum);

        var right = player.Piece(right: true)!;
        var wrong = player.Piece(right: false)!;
        Assert.Equal(window.CurrentSay!.yes.Split('_')[2].TrimEnd('.'), right.Text);
        Assert.NotEqual(right.Text, wrong.Text);

        game.Drag(right.Node, window.TargetBottle);
        game.Run(0.5f);
        game.Shot("UISelectAOrAn-answered");
        game.Run(0.8f);
        // The used piece is inactive 1.3 seconds after the drag's own rest, and must be active
        // again at full scale by the next turn.
        Assert.False(right.Node.Active);
        game.RunUntil(() => window.IsWaiting);
        Assert.True(right.Node.Active);
        Assert.Equal(Vector2.One, right.Node.LocalScale);
        game.AssertNoProblems();
    }

    [Fact]
    public void AWordLetGoOverAnotherPieceIsWrongEvenWhenItFits()
    {
        var (game, player, window) = Open(UIStatusName.UISelectPreposition);
        using var _ = game;
        var right = player.Piece(right: true)!;
        var other = player.Piece(right: false)!;

        game.Drag(right.Node, other.Node);
        game.Shot("UISelectPreposition-over-a-piece");
        game.Run(1);

        // The piece itself fits, so the recorded mistake can only come from where it was dropped.
        Assert.Equal($"{window.CurrentSay!.id}:1", WrongAnswers());
        Assert.Equal(0, UITopBarBlack.Instance.CurrentStar);
        game.Drag(right.Node, window.TargetBottle);
        game.RunUntil(() => UITopBarBlack.Instance.CurrentStar == 1);
        game.AssertNoProblems();
    }
}
