namespace Rezirov.Game.Games;

/// <summary>
/// Word balls fall into a tube for each word of the answer and pile up on its floor. The child drops the bottom ball of
/// each tube, left to right, until every tube shows its word, and then confirms. The next button to tap blinks.
/// </summary>
public sealed partial class UIDropBall : UIBaseLevelGame
{
    private const int MaxTubes = 4;
    private const int BallsPerTube = 4;
    private const float BallSpacing = 122;
    private const float PulseFactor = 1.2f;
    private const float PulseSeconds = 0.5f;
    private const float CheckAfterSeconds = 2;
    private const float SentenceShownSeconds = 1;
    private const string NoICant = "No, I can't.";
    private const string CantSprite = "1_6_1_1_1";

    /// <summary>The answer's words, as of the opening check: the tubes are held against them.</summary>
    private string[] words = [];

    /// <summary>The ball of each tube that reached its floor last, by tube from 1; null since a removal.</summary>
    private readonly Collider?[] m_balls = new Collider?[MaxTubes + 1];

    /// <summary>The word of each tube's last ball on its floor, by tube from 1.</summary>
    private readonly string[] m_ballWords = ["", "", "", "", ""];

    private int m_WordNum;

    /// <summary>Since the turn was answered, which a late opening check or a second tap must not undo.</summary>
    private bool m_isAnswered;

    public static UIDropBall? Instance => Sole<UIDropBall>.Instance;

    /// <summary>Whether a ball may be removed: not from a removal until a ball has settled on a floor.</summary>
    public bool canclick { get; set; } = true;

    /// <summary>Cleared by a removal and set by the next bump of any ball.</summary>
    public bool change { get; set; }

    private Image Shape => Child<Image>("ImageWord");
    private Label Ask => Child<Label>("TextAsk");
    private Label Sentence => Child<Label>("TextSentence");
    private Node ButtonConfirm => Child("ButtonOK");
    private Node ButtonLight => Child();

    public override void Refresh()
    {
        for (int tube = 1; tube <= MaxTubes; tube++)
        {
            int which = tube;
            CanvasEventListener.Get(BallRemove(tube)).onPointerClick = _ => TapRemove(which);
        }

        CanvasEventListener.Get(ButtonConfirm).onPointerClick = ClickConfirm;
        var picture = CanvasEventListener.Get(Shape.Node);
        picture.onPointerDown = _ => Sentence.Node.Active = !HasAllStars;
        picture.onPointerUp = _ => Sentence.Node.Active = false;
    }

    public override void PlayGame()
    {
        RemoveGoGuideHand();

        // Nothing of the last turn may judge this one's tubes against the last answer.
        StopAllRoutines();
        words = [];
        NextTurn();
        if (IsGameEnd || CurrentAsk is not { } ask)
            return;

        m_isAnswered = false;
        m_WordNum = Words(ask).Length < MaxTubes ? 3 : MaxTubes;
        for (int tube = 1; tube <= MaxTubes; tube++)
        {
            var button = BallRemove(tube);
            button.Children[0].Active = false;
            StartJudge(button);
            Child($"Tube{tube}").Active = tube <= m_WordNum;
            BallInitPosition(tube).ClearAllChild();
        }

        ButtonConfirm.Active = false;
        InitBalls();
        ButtonLight.Active = false;
        Sentence.Text = ask.answer.Replace('_', ' ');
        Shape.Sprite = Sentence.Text.Contains(NoICant, StringComparison.Ordinal) ? GetS(CantSprite) : ask.sprite;
        Ask.Text = ask.ask.Replace('_', ' ');
        Sentence.Node.Active = true;
        StartRoutine(ShowQuestionThenSentence());
    }

    /// <summary>The question swells, then the sentence, which shows a while and goes.</summary>
    private IEnumerator<Wait> ShowQuestionThenSentence()
    {
        yield return Wait.For(TweenAskScale());
        yield return Wait.For(TweenSentenceScale());
        yield return Wait.Seconds(SentenceShownSeconds);
        Sentence.Node.Active = false;
    }

    public void ClickConfirm(PointerEvent? pointer = null)
    {
        if (HasAllStars || m_isAnswered || CurrentAsk is not { } ask)
            return;

        if (!CheckRight())
        {
            FlyStar(ask.id, false);
            return;
        }

        m_isAnswered = true;
        if (goGuideHand is not null)
        {
            RemoveGoGuideHand();
            unknow = false;
        }

        Sentence.Node.Active = true;
        TweenSentenceScale().OnComplete(() =>
        {
            if (FlyStar(ask.id, true) is { } flight)
                flight.OnComplete += EmptyTubesAndPlayOn;
        });
    }

    /// <summary>Shows the light when the tubes spell the answer.</summary>
    public bool CheckRight()
    {
        bool right = CheckMatch();
        ButtonLight.Active = right;
        return right;
    }

    public bool CheckMatch()
    {
        string[] answer = CurrentAsk is { } ask ? Words(ask) : [];
        return answer.Length > 0 && Enumerable.Range(1, m_WordNum)
            .All(tube => m_ballWords[tube].Length > 0 && m_ballWords[tube] == answer.ElementAtOrDefault(tube - 1));
    }

    /// <summary>Queues the question's clip and swells the question.</summary>
    public Tween TweenAskScale()
    {
        if (CurrentAsk is { } ask)
            AudioManager.Instance.PlayAppend1(ask.id);
        return Ask.Node.Pulse(PulseFactor, PulseSeconds);
    }

    /// <summary>Queues the answer's clip, swells the answer, and looks at the tubes once the balls have settled.</summary>
    public Tween TweenSentenceScale()
    {
        ButtonConfirm.Active = false;
        if (CurrentAsk is { } ask)
            AudioManager.Instance.PlayAppend1(ask.answerSound);
        int turn = m_currentIndex;
        After(CheckAfterSeconds, () => After(Wait.NextFrame, () => OpeningCheck(turn)));
        return Sentence.Node.Pulse(PulseFactor, PulseSeconds);
    }

    protected override void OnWake() => Sole<UIDropBall>.Instance = this;

    protected override void OnStart() => ButtonConfirm.Active = false;

    private static string[] Words(ConfigAskLibraryModel ask) => ask.answer.Length == 0 ? [] : ask.answer.Split('_');

    private Node BallInitPosition(int tube) => Child($"InitPosition{tube}");

    private Node BallRemove(int tube) => Child($"ButtonRemove{tube}");

    private bool IsRight(int tube) => m_ballWords[tube] == words.ElementAtOrDefault(tube - 1);

    private void EmptyTubesAndPlayOn()
    {
        for (int tube = 1; tube <= MaxTubes; tube++)
            RemoveFrom(tube);
        PlayGame();
    }

    /// <summary>
    /// Runs a while after each reading of the answer. One that was started in an earlier turn, or after the answer was
    /// confirmed, would judge tubes that it was not meant for, so it does nothing.
    /// </summary>
    private void OpeningCheck(int turn)
    {
        if (turn != m_currentIndex || m_isAnswered || CurrentAsk is not { } ask)
            return;

        words = Words(ask);
        Advance(1);
        for (int tube = 1; tube <= m_WordNum; tube++)
            Judge(m_ballWords[tube], BallRemove(tube), tube - 1);
    }

    private void StartJudge(Node go) => go.Active = false;

    private void Judge(string ballWord, Node go, int index) => go.Active = ballWord != words.ElementAtOrDefault(index);
}
