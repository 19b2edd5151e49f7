namespace Rezirov.Game.Games;

/// <summary>
/// A sentence stands on a row of bottles with its fourth word missing; of the pieces "in", "on" and "under" the child puts
/// the missing one on its bottle. A piece let go over another piece counts as wrong.
/// </summary>
public sealed class UISelectPreposition : BottleChoiceGame
{
    private const string PiecePrefix = "Image_";
    private const int MissingWord = 4;
    private const string Unanswered = "?";
    private const float UnansweredAlpha = 0.6f;
    private const float GuideAfterSeconds = 2;
    private const float NextTurnSeconds = 0.7f;

    private static readonly string[] s_pieceWords = ["in", "on", "under"];

    public override Node TargetBottle => ImageBottle4;

    protected override int BottleCount => 6;

    protected override float DropFromY => 1000;

    protected override string? TurnId => CurrentSay?.id;

    protected override string? RepeatClip => CurrentSay?.yesSound;

    protected override PieceTweens SharedMoves => UISelectPrepositionMoveCtrl.Moves;

    private Node ImageBottle4 => Child();
    private Node Horizontal1 => Child();
    private Image ImageSelect => Child<Image>();

    public override bool CheckMatch(BottlePiece piece) => CurrentSay is { } say && WordOf(piece) == Word(say.yes, MissingWord);

    public override void RightDrop(BottlePiece piece)
    {
        if (CurrentSay is not { } say)
            return;

        piece.JumpHome();
        ShowOnBottle(ImageBottle4, 1, WordOf(piece));
        SayPrompt(say.yesSound);
        SetBottleColliders(false);
        var isStarLanded = FlyRightStar();
        PulseBottles(Bottles)
            .OnComplete(
                () => DelayShowOne(NextTurnSeconds, isStarLanded, () => ShowOnBottle(ImageBottle4, UnansweredAlpha, Unanswered)));
        StopShake();
    }

    protected override bool CountsAsRight(BottlePiece piece) => CheckMatch(piece) && !IsPiece(piece.LastTouched);

    protected override void SetUpTurn()
    {
        if (CurrentSay is not { } say)
            return;

        SayPrompt(say.yesSound);
        ImageSelect.Sprite = say.sprite;
        ImageSelect.Node.GetOrAdd<ButtonAudioPlay>().m_audioClip = say.yesSound;
        for (int n = 1; n <= Horizontal1.ChildCount; n++)
        {
            if (n != MissingWord)
                ShowOnBottle(Horizontal1.Children[n - 1], 1, Word(say.yes, n));
        }

        After(GuideAfterSeconds, GuideRightPieces);
    }

    protected override void OnPress(BottlePiece piece) => HoldGuideHand();

    protected override void EndGame()
    {
        base.EndGame();
        Node.KillTweensWithin();
    }

    private static string WordOf(BottlePiece piece) =>
        piece.Name.StartsWith(PiecePrefix, StringComparison.Ordinal) ? piece.Name[PiecePrefix.Length..] : "";

    private static string Word(string sentence, int n) => sentence.Split('_').ElementAtOrDefault(n - 1) ?? "";

    /// <summary>
    /// Whether the thing reads like a piece: a piece is judged by the bottle it is let go over, never by another piece.
    /// </summary>
    private static bool IsPiece(Collider? touched) =>
        touched?.Node.SelfAndDescendants()
            .Exists(node => node.Get<Label>() is { } label && s_pieceWords.Contains(label.Text)) == true;
}
