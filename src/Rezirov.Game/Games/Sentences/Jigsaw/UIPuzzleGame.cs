namespace Rezirov.Game.Games;

/// <summary>
/// A picture card rises with its sentence laid out in jigsaw pieces, one row for a statement and two for a question
/// and its answer. The sentence is read, the pieces are shaken loose, and the child puts every piece back in its slot.
/// Wrong drops are not counted: a piece that does not fit simply falls.
/// </summary>
public sealed partial class UIPuzzleGame : UIBaseLevelGame
{
    /// <summary>The question row, for the sentence operations.</summary>
    public const int ask = 1;

    /// <summary>The answer row, or a statement's one row.</summary>
    public const int positive = 0;

    private const float CardUpSeconds = 0.5f;
    private const float CardDownSeconds = 0.2f;
    private const float PawFadesAfter = 0.8f;
    private const float PawFadedAlpha = 0.01f;
    private const float FadeSeconds = 0.3f;
    private const float ShakeAfterSeconds = 1;
    private const float RowPulseFactor = 1.2f;
    private const float RowPulseSpeed = 1.5f;

    private Node? goGuideHand;
    private Group? AllPuzzles;
    private int m_matchCount;
    private float m_cardRise;

    public static UIPuzzleGame? Instance => Sole<UIPuzzleGame>.Instance;

    /// <summary>
    /// Whether the question's and the answer's second words are alike, and, with four words or more, their third.
    /// </summary>
    public List<bool> GetSames { get; } = [];

    /// <summary>Whether the turn is a question, whose pieces of like words may change rows.</summary>
    public bool IsAsk => CurrentAsk is not null;

    private Node GameItem => Child();
    private Image ImagePaw => Child<Image>();
    private Node CurrentObj => Child();
    private Image ImageWord => Child<Image>();

    /// <summary>The turn's layout, under <see cref="GameItem"/>.</summary>
    private Node? LayoutObject => GameItem.Children.FirstOrDefault(child => !child.IsDoomed);

    public override void Refresh()
    {
        m_cardRise = 0.5f * ImagePaw.Node.Size.Y + ImageWord.Node.Size.Y;
        CurrentObj.AnchoredPosition -= new Vector2(0, m_cardRise);
    }

    public override void PlayGame()
    {
        RemoveGoGuideHand();
        NextTurn();
        if (!IsGameEnd)
            GetSentenceLayoutByCurrentModel();
    }

    public void GetSentenceLayoutByCurrentModel()
    {
        if (CurrentAsk is { } question)
        {
            string[] answer = Split(question.answer);
            string[] words = Split(question.ask);
            ImageWord.Sprite = question.sprite;
            GetSame(answer, words);
            if (BuildLayout(PuzzleLayout.ForQuestion(words.Length, answer.Length), words, answer))
                InitDoubleSentence();
        }
        else if (CurrentSay is { } statement)
        {
            string[] answer = Split(statement.answer);
            ImageWord.Sprite = statement.sprite;
            if (BuildLayout(PuzzleLayout.ForStatement(answer.Length), [], answer))
                InitSingleSenctence();
        }
    }

    public void GetSame(string[] answerArry, string[] askArry)
    {
        GetSames.Clear();
        GetSames.Add(answerArry.ElementAtOrDefault(1) is { } second && second == askArry.ElementAtOrDefault(1));
        if (answerArry.Length >= 4 && askArry.Length >= 4)
            GetSames.Add(answerArry[2] == askArry[2]);
    }

    public void InitDoubleSentence() => OpenTurn(rows: [ask, positive]);

    public void InitSingleSenctence() => OpenTurn(rows: [positive]);

    public Tween TweenImagePawUp()
    {
        After(PawFadesAfter, () => ImagePaw.Alpha = PawFadedAlpha);
        return CurrentObj.TweenAnchoredY(CurrentObj.AnchoredPosition.Y + m_cardRise, CardUpSeconds);
    }

    public Tween TweenImagePawDown()
    {
        ImagePaw.Alpha = 1;
        return CurrentObj.TweenAnchoredY(CurrentObj.AnchoredPosition.Y - m_cardRise, CardDownSeconds);
    }

    public Tween? TweenAlphaAllPuzzles(float alpha) => AllPuzzles?.TweenAlpha(alpha, FadeSeconds);

    /// <summary>The row to swell with its sentence: the question's or the answer's, or a statement's only one.</summary>
    public Node? GetSentencePos(int which) => LayoutObject?.Children switch
    {
        [var upper, var lower, ..] => which == ask ? upper : lower,
        [var only, ..] => only,
        _ => null,
    };

    public string GetSentenceSound(int which) => which switch
    {
        positive => CurrentAsk?.answerSound ?? CurrentSay?.answerSound ?? "",
        ask => CurrentAsk?.id ?? "",
        _ => "",
    };

    /// <summary>
    /// Reads a row aloud while it swells for as long. Null when its clip is missing: then there is nothing to wait for.
    /// </summary>
    public Tween? PlaySentenceAudio(int which)
    {
        if (GetSentencePos(which) is not { } row
            || AudioManager.Instance.Play(GetSentenceSound(which), Node) is not { Clip.Length: > 0 } voice)
            return null;

        float seconds = voice.Clip!.Length / RowPulseSpeed;
        return row.TweenScale(RowPulseFactor, seconds).Loops(2, LoopKind.Yoyo);
    }

    /// <summary>Counts a placed piece. With the last one the sentence is read again and the turn's one star flies.</summary>
    public void AddMatchCount()
    {
        if (++m_matchCount < Pieces().Count)
            return;

        m_matchCount = 0;
        string id = CurrentAsk?.id ?? CurrentSay?.id ?? "";
        int[] rows = IsAsk ? [ask, positive] : [positive];
        ReadRows(rows, () =>
        {
            if (FlyStar(id, true) is { } flight)
                flight.OnComplete += CloseTurn;
        });
    }

    /// <summary>Takes the hand away once a piece is dropped right on its own slot.</summary>
    public void PieceHome() => RemoveGoGuideHand();

    public void SetGuideHand(Node hand)
    {
        RemoveGoGuideHand();
        goGuideHand = hand;
    }

    protected override void OnWake() => Sole<UIPuzzleGame>.Instance = this;

    private static string[] Split(string sentence) => sentence.Length == 0 ? [] : sentence.Split('_');

    /// <summary>Runs the next step when a tween ends, or at once when there is none, as for a missing clip.</summary>
    private static void Then(Tween? tween, Action next)
    {
        if (tween is null)
            next();
        else
            tween.OnComplete(next);
    }

    private List<UIPuzzleGameItem> Pieces() => AllPuzzles?.Node.GetAllInChildren<UIPuzzleGameItem>(includeInactive: true) ?? [];

    private void OpenTurn(int[] rows) =>
        Then(TweenImagePawUp(), () => Then(TweenAlphaAllPuzzles(1), () => ReadRows(rows, () =>
            After(ShakeAfterSeconds, () => TweenGemsShake()))));

    private void ReadRows(int[] rows, Action then)
    {
        if (rows is not [int first, .. var rest])
        {
            then();
            return;
        }

        Then(PlaySentenceAudio(first), () => ReadRows(rest, then));
    }

    private void CloseTurn() => Then(TweenImagePawDown(), () => Then(TweenAlphaAllPuzzles(0), () =>
    {
        GameItem.ClearAllChild();
        AllPuzzles = null;
        PlayGame();
    }));

    private void RemoveGoGuideHand()
    {
        goGuideHand.IfAlive()?.Destroy();
        goGuideHand = null;
    }
}
