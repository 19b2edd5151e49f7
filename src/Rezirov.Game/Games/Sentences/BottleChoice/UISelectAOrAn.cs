namespace Rezirov.Game.Games;

/// <summary>
/// "It's", "a" or "an", and an empty bottle stand on the shelf; of the pieces "a" and "an", each with a noun, the child puts
/// the one that the sentence names into the empty bottle. Every statement of the level is a turn.
/// </summary>
public sealed class UISelectAOrAn : BottleChoiceGame
{
    private const int ArticleWord = 2;
    private const int NounWord = 3;
    private const string Unanswered = "?";
    private const float GuideAfterSeconds = 1;
    private const float ShrinkSeconds = 1;
    private const float NextTurnSeconds = 1;

    public override Node TargetBottle => ImageBottle3;

    protected override int BottleCount => 3;

    protected override float DropFromY => 800;

    protected override string? TurnId => CurrentSay?.id;

    protected override string? RepeatClip => CurrentSay?.yesSound;

    protected override PieceTweens SharedMoves => UISelectAOrAnMoveCtrl.Moves;

    protected override bool RaisesSoundButton => false;

    private Node ImageBottle1 => Child();
    private Node ImageBottle2 => Child();
    private Node ImageBottle3 => Child();
    private Image ImageSelect => Child<Image>();
    private BottlePiece A => Child<BottlePiece>("a");
    private BottlePiece An => Child<BottlePiece>("an");

    public override void Refresh()
    {
        base.Refresh();
        StarNum = m_randomSayList.Count;
    }

    public override bool CheckMatch(BottlePiece piece) => CurrentSay is { } say && piece.Text == Noun(say.yes);

    public override void RightDrop(BottlePiece piece)
    {
        if (CurrentSay is not { } say)
            return;

        RemoveGuideHand();
        var isStarLanded = FlyRightStar();
        SayPrompt(say.yesSound);
        ShowOnBottle(ImageBottle3, 1, piece.Text);
        SetBottleColliders(false);
        // The piece goes into the bottle, and is not to be picked up on its way.
        var picture = piece.Node.Require<Image>();
        picture.TakesInput = false;
        piece.Node.TweenScale(0, ShrinkSeconds)
            .OnComplete(() => (piece.Node.Active, piece.Node.LocalScale) = (false, Vector2.One));
        PulseBottles(Bottles).OnComplete(() => DelayShowOne(NextTurnSeconds, isStarLanded, () =>
        {
            piece.JumpHome();
            (piece.Node.Active, picture.TakesInput) = (true, true);
        }));
        StopShake();
    }

    protected override void SetUpTurn()
    {
        if (CurrentSay is not { } say)
            return;

        ImageSelect.Sprite = say.sprite;
        ImageSelect.Node.GetOrAdd<ButtonAudioPlay>().m_audioClip = say.yesSound;
        string[] words = say.answer.Split('_');
        ShowOnBottle(ImageBottle1, 1, words.FirstOrDefault() ?? "");
        ShowOnBottle(ImageBottle2, 1, words.ElementAtOrDefault(ArticleWord - 1) ?? "");
        ShowOnBottle(ImageBottle3, 1, Unanswered);

        string noun = Noun(say.answer);
        string wrong = m_randomWordList.Find(row => row.word != noun)?.word ?? "";
        (An.Text, A.Text) = Dice.Range(0, 2) == 1 ? (noun, wrong) : (wrong, noun);
    }

    protected override void OnBottlesDropped()
    {
        if (CurrentSay is { } say)
            SayPrompt(say.yesSound);
        After(GuideAfterSeconds, GuideRightPieces);
    }

    protected override void EndGame()
    {
        base.EndGame();
        Node.KillTweensWithin();
    }

    /// <summary>The third word without its full stop: "ant" of "It's an ant.".</summary>
    private static string Noun(string sentence) =>
        sentence.Split('_').ElementAtOrDefault(NounWord - 1) is { Length: > 0 } word ? word[..^1] : "";
}
