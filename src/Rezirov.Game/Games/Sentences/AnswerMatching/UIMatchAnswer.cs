namespace Rezirov.Game.Games;

/// <summary>
/// A word's picture, its sentence heard, and the sentence's opening on two bottles that drop in beside one empty bottle for
/// each sentence. The child fills the empty bottles with the level's words that occur in the sentences; a word that does
/// not counts as a mistake for that word's sentences.
/// </summary>
public sealed class UIMatchAnswer : UIBaseLevelGame
{
    public const string Unfilled = "?";

    private const int MostAnswers = 3;
    private const float DropFromY = 700;
    private const float DropSeconds = 0.5f;
    private const float PulseScale = 1.3f;
    private const float PulseSeconds = 0.5f;
    private const float ClearAfterSeconds = 0.7f;
    private const float UnfilledAlpha = 0.6f;
    private const char WordSeparator = '_';

    private readonly string m_bottlePrefix = "ImageBottle";
    private readonly string m_AnswerPrefix = "ImageAnswerBottle";
    private readonly string m_optionPrefix = "ImageOption";

    /// <summary>All the turn's empty bottles have been filled, and any further word is late.</summary>
    private bool m_isTurnFilled;

    public static UIMatchAnswer? Instance => Sole<UIMatchAnswer>.Instance;

    /// <summary>The empty bottles of this turn: one for each of its sentences.</summary>
    public List<Node> AnswerBottles =>
        [.. Enumerable.Range(0, Math.Min(CurrentWordSay?.Rows.Count ?? 0, MostAnswers))
            .Select(i => Child($"{m_AnswerPrefix}{i}"))];

    /// <summary>The word options, one for each of the level's words.</summary>
    public List<UIMatchAnswerMoverCtrl> Options =>
        [.. Enumerable.Range(1, m_randomWordList.Count)
            .Select(n => Child($"{m_optionPrefix}{n}").Require<UIMatchAnswerMoverCtrl>())];

    private Image ImageSelect => Child<Image>();
    private Node AudioButton => Child();

    /// <summary>The first label of an object or of what it holds: a bottle's or an option's word.</summary>
    public static Label? LabelIn(Node node) => node.GetInChildren<Label>(includeInactive: true);

    public override void Refresh()
    {
        GroupLoneSentences();
        CanvasEventListener.Get(AudioButton).onPointerClick = _ => PlayCurrentWordAudio();
        CanvasEventListener.Get(ImageSelect).onPointerClick = _ => PlayCurrentWordAudio();
        for (int i = 0; i < m_randomWordList.Count; i++)
            LabelIn(Child($"{m_optionPrefix}{i + 1}"))?.Text = m_randomWordList[i].word;
        for (int n = m_randomWordList.Count + 1; UI.TryGetValue($"{m_optionPrefix}{n}", out var spare); n++)
            spare.Active = false;
    }

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd)
        {
            Node.GetAllInChildren<BoxCollider>().ForEach(collider => collider.Enabled = false);
            return;
        }

        if (CurrentWordSay is not { } pair || pair.Rows.Count == 0)
            return;

        m_isTurnFilled = false;
        PlayCurrentWordAudio();
        ImageSelect.Sprite = pair.Word.sprite;
        string[] opening = pair.Rows[0].yes.Split(WordSeparator);
        LabelIn(Bottle(1))?.Text = opening[0];
        LabelIn(Bottle(2))?.Text = opening.ElementAtOrDefault(1) ?? "";
        for (int i = 0; i < MostAnswers; i++)
            Child($"{m_AnswerPrefix}{i}").Active = i < pair.Rows.Count;
        TweenMoveBottles().OnComplete(() => AnswerBottles.ForEach(bottle => bottle.Rotation = 0));
    }

    /// <summary>Queues every sentence of the turn on the sentence channel, behind any that is still sounding.</summary>
    public void PlayCurrentWordAudio()
    {
        if (HasAllStars || CurrentWordSay is not { } pair)
            return;

        pair.Rows.ForEach(sentence => AudioManager.Instance.PlayAppend1(sentence.yesSound));
    }

    /// <summary>Whether a bottle still takes a word: only an empty one, so that a filled one never changes its word.</summary>
    public bool TakesWord(Node bottle) => !HasAllStars && !m_isTurnFilled && LabelIn(bottle)?.Text == Unfilled;

    /// <summary>Whether some sentence of the turn has the word in it, even inside a longer word.</summary>
    public bool CheckMatch(string word) =>
        CurrentWordSay?.Rows.Exists(sentence => sentence.yes.Contains(word, StringComparison.Ordinal)) == true;

    /// <summary>Puts a word into a bottle. The last empty bottle filled closes the turn.</summary>
    public bool ShowNext(string bottleName, Node goBottle)
    {
        if (!TakesWord(goBottle))
            return false;

        SetQuestionBottle(1, bottleName, goBottle);
        if (AnswerBottles.Exists(bottle => LabelIn(bottle)?.Text == Unfilled))
            return true;

        m_isTurnFilled = true;
        TweenScaleBottles().OnComplete(() =>
        {
            StartRoutine(DelayShowOne());
            Options.ForEach(option => option.Node.Active = true);
        });
        return true;
    }

    /// <summary>The ids of the sentences of every turn about that word.</summary>
    public List<string> GetSentenceId(string word) =>
        [.. RandomWordSayList.Where(pair => pair.Word.word == word)
            .SelectMany(pair => pair.Rows.Select(sentence => sentence.id))];

    protected override void OnWake() => Sole<UIMatchAnswer>.Instance = this;

    /// <summary>A word with a single sentence comes without the group mark, so its sentence arrives in the plain list.</summary>
    private void GroupLoneSentences()
    {
        if (m_originalWordSayList.Count > 0 || m_originalSayList.Count == 0)
            return;

        m_originalWordSayList =
            [.. m_originalWordList.Select(word => m_originalSayList.FindAll(sentence => sentence.mapWord?.id == word.id))];
    }

    private Node Bottle(int number) => Child($"{m_bottlePrefix}{number}");

    private static void SetQuestionBottle(float alpha, string word, Node goBottle)
    {
        if (goBottle.Get<Image>() is { } glass)
            glass.Color = Color.White with { A = alpha };
        LabelIn(goBottle)?.Text = word;
    }

    /// <summary>The two bottles of the opening drop in from above, one after the other.</summary>
    private Tween TweenMoveBottles()
    {
        UIMatchAnswerMoverCtrl.KillShake();
        Tween? last = null;
        foreach (var bottle in new[] { Bottle(1), Bottle(2) })
        {
            bottle.Active = true;
            bottle.Get<BoxCollider>()?.Enabled = true;
            bottle.AnchoredPosition = bottle.AnchoredPosition with { Y = DropFromY };
            last = bottle.TweenAnchoredY(0, DropSeconds);
        }

        return last!;
    }

    private Sequence TweenScaleBottles()
    {
        var pulses = this.TweenSequence();
        foreach (var bottle in new[] { Bottle(1), Bottle(2) })
        {
            bottle.Get<BoxCollider>()?.Enabled = false;
            pulses.Insert(0, bottle.Pulse(PulseScale, PulseSeconds));
        }

        return pulses;
    }

    /// <summary>The bottles are emptied and put away, and the star that follows starts the next turn when it lands.</summary>
    private IEnumerator<Wait> DelayShowOne()
    {
        yield return Wait.Seconds(ClearAfterSeconds);
        UIMatchAnswerMoverCtrl.KillShake();
        for (int i = 0; i < MostAnswers; i++)
        {
            var bottle = Child($"{m_AnswerPrefix}{i}");
            SetQuestionBottle(UnfilledAlpha, Unfilled, bottle);
            bottle.Active = false;
        }

        Bottle(1).Active = Bottle(2).Active = false;
        if (CurrentWordSay is { } pair)
            FlyStar(GetSentenceId(pair.Word.word), true)?.OnComplete += PlayGame;
    }
}
