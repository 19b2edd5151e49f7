namespace Rezirov.Game.Games;

/// <summary>A picture asks how many; of two number pieces, the child puts the answer on the question bottle.</summary>
public sealed class UISelectNumber : BottleChoiceGame
{
    private const string PicturePrefix = "UISU4L2_";
    private const string Unanswered = "?";
    private const float UnansweredAlpha = 0.6f;
    private const float AskAfterSeconds = 1;
    private const float NextTurnSeconds = 0.7f;

    /// <summary>The texts that the other questions answer, in random order; the first is this turn's wrong choice.</summary>
    public string[] WordArry { get; private set; } = [];

    public override Node TargetBottle => ImageAskrBottle;

    protected override int BottleCount => 2;

    protected override float DropFromY => 1000;

    protected override string? TurnId => CurrentAsk?.id;

    protected override string? RepeatClip => CurrentAsk?.id;

    protected override PieceTweens SharedMoves => UISelectNumberMoveCtrl.Moves;

    private Node ImageAskrBottle => Child();
    private Image ImageSelect => Child<Image>();
    private BottlePiece ImageAnswer1 => Child<BottlePiece>();
    private BottlePiece ImageAnswer2 => Child<BottlePiece>();

    public override bool CheckMatch(BottlePiece piece) => piece.Text == CurrentAsk?.yes;

    public override void RightDrop(BottlePiece piece)
    {
        piece.JumpHome();
        var isStarLanded = FlyRightStar();
        ShowNext(piece.Text, isStarLanded);
        StopShake();
    }

    public void SetQuestionBottle(float alpha, string content) => ShowOnBottle(ImageAskrBottle, alpha, content);

    protected override void SetUpTurn()
    {
        if (CurrentAsk is not { } ask)
            return;

        SayPrompt(ask.id);
        ImageSelect.Sprite = GetS(PicturePrefix + CurrentAskMapWord?.word);
        string? wrong = DealWrongChoice(ask.yes);
        if (Dice.Range(0, 2) == 1)
        {
            ImageAnswer1.Text = ask.yes;
            if (wrong is not null)
                ImageAnswer2.Text = wrong;
        }
        else
        {
            ImageAnswer2.Text = ask.yes;
            if (wrong is { Length: >= 2 })
                ImageAnswer1.Text = wrong;
        }
    }

    /// <summary>The picture asks again once the bottles stand; on a first play the hand then shows the way.</summary>
    protected override void OnBottlesDropped() => After(AskAfterSeconds, () =>
    {
        if (CurrentAsk is not { } ask)
            return;

        SayPrompt(ask.yesSound);
        ImageSelect.Node.Pulse(PulseScale, PulseSeconds).OnComplete(() =>
        {
            if (IsWaiting)
                GuidePieceTo((ImageAnswer1.GetConfirm ? ImageAnswer1 : ImageAnswer2).Node, ImageAskrBottle);
        });
    });

    protected override void OnJudged() => RemoveGuideHand();

    /// <summary>The answer stands on the question bottle, which pulses; then the next turn asks again.</summary>
    private void ShowNext(string text, Func<bool> isStarLanded)
    {
        SetQuestionBottle(1, text);
        if (CurrentAsk is { } ask)
            SayPrompt(ask.yesSound);
        TweenScaleBottles().OnComplete(
            () => DelayShowOne(NextTurnSeconds, isStarLanded, () => SetQuestionBottle(UnansweredAlpha, Unanswered)));
    }

    private Tween TweenScaleBottles() => ImageAskrBottle.Pulse(PulseScale, PulseSeconds);

    private string? DealWrongChoice(string answer)
    {
        var others = (Utility.RandomSortArray(m_originalAskList.Select(row => row.yes).ToArray()) ?? []).ToList();
        others.Remove(answer);
        WordArry = [.. others];
        new RandomArrayHelper().GetRandomArray(WordArry);
        return WordArry.FirstOrDefault();
    }
}
