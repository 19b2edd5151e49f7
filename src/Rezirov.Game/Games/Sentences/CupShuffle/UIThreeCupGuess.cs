namespace Rezirov.Game.Games;

/// <summary>
/// Three cups hide three pictures, two of them the same. The cups lift to show them, come down and swap three times; a
/// bubble over one cup asks what lies under it, and the child drags the balloon with the answer onto the bubble.
/// </summary>
public partial class UIThreeCupGuess : UIBaseLevelGame
{
    private const int Cups = 3;
    private const int RoundsWithOwnRows = 3;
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
    private List<ConfigAskLibraryModel> m_cacheGuessWords = [];

    private Node? m_currentGuideHande;
    private bool m_onceGuideHand;
    private int currentIndex;
    private CupGuessModel? m_specificCupGuess;
    private string m_answer1Audio = "";
    private string m_answer2Audio = "";

    /// <summary>The bubble waits for an answer: set when it is asked, cleared by the first drop on it.</summary>
    private bool m_isAsking;

    public static UIThreeCupGuess? Instance => Sole<UIThreeCupGuess>.Instance;

    /// <summary>The cup that the bubble asks about, or null before the first question.</summary>
    public CupGuessModel? QuestionedCup => m_specificCupGuess;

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
    public bool CheckMatch(string? content) =>
        m_specificCupGuess?.askModel is { } ask && content == Shown(ask.yes);

    /// <summary>
    /// Takes the drop of an answer onto the bubble, once: a second piece dropped before the first has been answered (or any
    /// piece once the level is won) is sent home as if it had missed.
    /// </summary>
    public bool TakeAnswer()
    {
        bool taken = m_isAsking && !HasAllStars;
        m_isAsking = false;
        return taken;
    }

    public virtual string? GetCurrentQuessionAudio() => CurrentAsk?.id;

    /// <summary>The ending of a round won: the cup lifts with the balloon on it, and the next round follows.</summary>
    public void AnswerRight(Action reset, Node answer)
    {
        if (m_specificCupGuess is not { } cup)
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
        var rows = m_originalAskList;
        ConfigAskLibraryModel first, second, third;
        if (m_currentIndex < RoundsWithOwnRows)
        {
            currentIndex = FirstRowOfRound(m_currentIndex);
            (first, second) = (rows[currentIndex], rows[currentIndex + 1]);
            third = rows[currentIndex + Dice.Range(0, 2)];
        }
        else
        {
            (first, second, third) = (rows[currentIndex], rows[0], rows[0]);
        }

        m_cacheGuessWords = [first, second, third];
        (ImageAnswer1.Sprite, TextAnswer1.Text, m_answer1Audio) = (first.sprite, Shown(first.yes), first.yesSound);
        (ImageAnswer2.Sprite, TextAnswer2.Text, m_answer2Audio) = (second.sprite, Shown(second.yes), second.yesSound);
        m_cacheGuessWords = Utility.RandomSortList(m_cacheGuessWords) ?? m_cacheGuessWords;
        for (int i = 0; i < Cups; i++)
        {
            var (cup, item) = (m_cacheCupGuessList[i], m_cacheGuessWords[i]);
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

        // The same round again: the turn that the next one moves on to is this one.
        m_currentIndex--;
        PlayGame();
    }

    protected override void OnWake() => Sole<UIThreeCupGuess>.Instance = this;

    private static string Shown(string text) => text.Replace('_', ' ');

    private void QuestionPointDown()
    {
        if (m_specificCupGuess is { } cup && !HasAllStars)
            AudioManager.Instance.Play(cup.guessAskAudio);
    }

    private void Answer1PointDown()
    {
        if (!HasAllStars)
            AudioManager.Instance.Play(m_answer1Audio);
    }

    private void Answer2PointDown()
    {
        if (!HasAllStars)
            AudioManager.Instance.Play(m_answer2Audio);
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
        Question.Active = true;
        var cup = m_specificCupGuess = m_cacheCupGuessList[Dice.Range(0, Cups)];
        AudioManager.Instance.Play(cup.guessAskAudio);
        AskText.Text = cup.askModel is { } ask ? Shown(ask.ask) : "";
        Question.AnchoredPosition = Question.AnchoredPosition.WithX(cup.cupGuess.AnchoredPosition.X);
        Answer1.Active = Answer2.Active = true;
        m_isAsking = true;
        Question.TweenScale(BubblePulseScale, BubblePulseSeconds).Loops(2, LoopKind.Yoyo).OnComplete(ShowGuideHand);
    }

    /// <summary>Until the first right answer, a hand carries the right balloon to the bubble, over and over.</summary>
    private void ShowGuideHand()
    {
        if (m_onceGuideHand || !m_isAsking)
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
