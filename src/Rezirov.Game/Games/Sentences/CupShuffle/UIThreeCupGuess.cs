namespace Rezirov.Game.Games;

/// <summary>
/// Three cups hide three pictures, two of them the same. The cups lift to show them, come down and swap three times; a
/// bubble over one cup asks what lies under it, and the child drags the balloon with the answer onto the bubble.
/// </summary>
public partial class UIThreeCupGuess : UIBaseLevelGame
{
    private const int Cups = 3;
    private const float LiftedY = 300;
    private const float CupMoveSeconds = 0.5f;
    private const float BubblePulseScale = 1.2f;
    private const float BubblePulseSeconds = 0.4f;
    private const float GuideHandSeconds = 2;
    private const float ShownSeconds = 2;
    private const string BurstSound = "BalloonExplosion";

    private readonly string m_cupGuessPrefix = "ImageCupGuess";
    private readonly string m_cupPrefix = "ImageCup";
    private readonly string m_guessPrefix = "ImageGuess";
    private readonly List<CupGuessModel> m_cacheCupGuessList = [];

    private Node? m_currentGuideHande;
    private bool m_onceGuideHand;

    /// <summary>The round in play, dealt anew by each turn and by a lost round.</summary>
    private CupRound? m_round;

    public static UIThreeCupGuess? Instance => Sole<UIThreeCupGuess>.Instance;

    /// <summary>The cup that the bubble asks about, or null before the first question.</summary>
    public CupGuessModel? QuestionedCup => m_round?.Questioned;

    /// <summary>The cups in the order of their slots, left to right, as the names now say.</summary>
    public IEnumerable<CupGuessModel> Slots => Enumerable.Range(1, Cups).Select(NewCup);

    private Node Question => Child();
    private Label AskText => Child<Label>();
    private Node Answer1 => Child();
    private Node Answer2 => Child();
    private Image ImageAnswer1 => Child<Image>();
    private Image ImageAnswer2 => Child<Image>();
    private Label TextAnswer1 => Child<Label>();
    private Label TextAnswer2 => Child<Label>();
    private Node GuideHand1 => Child("ImageGuideHand1");
    private Node GuideHand2 => Child("ImageGuideHand2");

    public override void Refresh()
    {
        CanvasEventListener.Get(Answer1).onPointerDown = _ => Answer1PointDown();
        CanvasEventListener.Get(Answer2).onPointerDown = _ => Answer2PointDown();
        CanvasEventListener.Get(Question).onPointerDown = _ => QuestionPointDown();
        for (int n = 1; n <= Cups; n++)
            Get<Image>(m_cupPrefix + n)?.SetNativeSize();
    }

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd)
            return;

        HideQuestionAndAnswer();
        RefreshCupGuess();
        RefreshGuessContent();
        StartRoutine(ShowAndShuffle());
    }

    /// <summary>Whether <paramref name="content"/> is, word for word, the answer under the questioned cup.</summary>
    public bool CheckMatch(string? content) => m_round?.IsAnswer(content) == true;

    /// <summary>
    /// Takes the drop of an answer onto the bubble, once: a second piece dropped before the first has been answered (or any
    /// piece once the level is won) is sent home as if it had missed.
    /// </summary>
    public bool TakeAnswer() => m_round?.TakeAnswer() == true && !HasAllStars;

    public virtual string? GetCurrentQuessionAudio() => CurrentAsk?.id;

    /// <summary>The ending of a round won: the cup lifts with the balloon on it, and the next round follows.</summary>
    public void AnswerRight(Action reset, Node answer)
    {
        if (QuestionedCup is not { } cup)
            return;

        Question.Active = false;
        m_currentGuideHande?.Active = false;
        m_currentGuideHande?.KillTweens();
        m_onceGuideHand = true;
        AudioManager.Instance.Play(cup.guessAudio);

        StartRoutine(LiftWithBalloon(cup, answer, reset));
    }

    /// <summary>
    /// The ending of a round lost: the balloon bursts and falls, every cup lifts, and the round is dealt again.
    /// </summary>
    public void AnswerWrong(Action reset, Node answer)
    {
        Question.Active = false;
        AudioManager.Instance.PlayUI1(BurstSound, force: true);
        StartRoutine(BurstAndDealAgain(answer, reset));
    }

    /// <summary>The row that a round shows first; the second is the one after it.</summary>
    protected virtual int FirstRowOfRound(int round) => round;

    /// <summary>Deals the round: two answers, and three hidden items of which the third copies one of them.</summary>
    protected virtual void RefreshGuessContent()
    {
        var round = m_round = CupRound.Deal(m_originalAskList, m_currentIndex, FirstRowOfRound);
        (ImageAnswer1.Sprite, TextAnswer1.Text) = (round.First.sprite, Shown(round.First.yes));
        (ImageAnswer2.Sprite, TextAnswer2.Text) = (round.Second.sprite, Shown(round.Second.yes));
        for (int i = 0; i < Cups; i++)
        {
            var (cup, item) = (m_cacheCupGuessList[i], round.Hidden[i]);
            cup.guess.Sprite = item.sprite;
            cup.guessAudio = item.yesSound;
            cup.guessAskAudio = ConfigMapSoundModel.GetSound(item.id);
            cup.askModel = item;
        }
    }

    private IEnumerator<Wait> LiftWithBalloon(CupGuessModel cup, Node answer, Action reset)
    {
        var rest = answer.AnchoredPosition;
        yield return Wait.For(cup.cup.TweenAnchoredY(LiftedY, CupMoveSeconds)
            .OnUpdate(() => answer.AnchoredPosition = rest + new Vector2(0, cup.cup.AnchoredPosition.Y)));
        yield return Wait.For(cup.cup.TweenAnchoredY(0, CupMoveSeconds).Delay(ShownSeconds));
        reset();
        PlayGame();
    }

    private IEnumerator<Wait> BurstAndDealAgain(Node answer, Action reset)
    {
        var balloon = answer.Child("ImageBalloon");
        var image = balloon?.Get<Image>();
        var burst = balloon?.Get<UIFrameAnimationCtrl>();
        var face = balloon?.Children.FirstOrDefault();
        var sprite = image?.Sprite;
        var body = answer.Get<Body>();
        burst?.Enabled = true;
        face?.Active = false;
        body?.GravityScale = 1;

        yield return Wait.For(DoCupMoveTween(LiftedY, 0));
        yield return Wait.For(DoCupMoveTween(0, ShownSeconds));
        image?.Sprite = sprite;
        burst?.Enabled = false;
        face?.Active = true;
        body?.GravityScale = 0;
        reset();

        RepeatTurn();
        PlayGame();
    }

    protected override void OnWake() => Sole<UIThreeCupGuess>.Instance = this;

    private static string Shown(string text) => CupRound.Shown(text);

    private void QuestionPointDown()
    {
        if (QuestionedCup is { } cup && !HasAllStars)
            AudioManager.Instance.Play(cup.guessAskAudio);
    }

    private void Answer1PointDown()
    {
        if (!HasAllStars && m_round is { } round)
            AudioManager.Instance.Play(round.First.yesSound);
    }

    private void Answer2PointDown()
    {
        if (!HasAllStars && m_round is { } round)
            AudioManager.Instance.Play(round.Second.yesSound);
    }

    private void HideQuestionAndAnswer() => (Question.Active, Answer1.Active, Answer2.Active) = (false, false, false);

    private CupGuessModel NewCup(int n) => new()
    {
        cupGuess = Child(m_cupGuessPrefix + n),
        cup = Child(m_cupPrefix + n),
        guess = Child<Image>(m_guessPrefix + n),
    };

    private void RefreshCupGuess()
    {
        m_cacheCupGuessList.Clear();
        m_cacheCupGuessList.AddRange(Slots);
    }

    private void BeginDoQuestion()
    {
        if (m_round is not { } round)
            return;

        Question.Active = true;
        var cup = m_cacheCupGuessList[Dice.Range(0, Cups)];
        round.Ask(cup);
        AudioManager.Instance.Play(cup.guessAskAudio);
        AskText.Text = cup.askModel is { } ask ? Shown(ask.ask) : "";
        Question.AnchoredPosition = Question.AnchoredPosition.WithX(cup.cupGuess.AnchoredPosition.X);
        Answer1.Active = Answer2.Active = true;
        Question.TweenScale(BubblePulseScale, BubblePulseSeconds).Loops(2, LoopKind.Yoyo).OnComplete(ShowGuideHand);
    }

    /// <summary>Until the first right answer, a hand carries the right balloon to the bubble, over and over.</summary>
    private void ShowGuideHand()
    {
        if (m_onceGuideHand || m_round?.IsAsking != true)
            return;

        bool first = CheckMatch(Answer1.GetInChildren<Label>()?.Text);
        var (shown, hidden) = first ? (GuideHand1, GuideHand2) : (GuideHand2, GuideHand1);
        hidden.Active = false;
        shown.KillTweens();
        shown.LocalPosition = Vector2.Zero;
        shown.Active = true;
        m_currentGuideHande = shown;
        shown.TweenPosition(Question.Position, GuideHandSeconds).Loops(Tween.Forever);
    }
}
