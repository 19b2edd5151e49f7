namespace Rezirov.Game.Games;

/// <summary>
/// Four questions about what one animal can do. Each right answer moves the slider on, and the animal's one star flies
/// after the fourth. A wrong tap counts against all four questions.
/// </summary>
public sealed class UIAnimalSkills : YesNoGame
{
    private const float CardX = 300;
    private const int QuestionsPerWord = 4;
    private const float SliderStep = 1f / QuestionsPerWord;

    /// <summary>The index of the asked question within the word's group.</summary>
    public int m_currentSkillIndex = -1;

    public static UIAnimalSkills? Instance => Sole<UIAnimalSkills>.Instance;

    /// <summary>The question being asked; none once the word's four are answered.</summary>
    public ConfigAskLibraryModel? CurrentSkill =>
        HasAllStars ? null : CurrentWordAsk?.Rows.ElementAtOrDefault(m_currentSkillIndex);

    private Image ImageObject => Child<Image>();
    private Node ImgAudioButton => Child();
    private Slider Slider => Child<Slider>();

    public override void Refresh() => CanvasEventListener.Get(ImgAudioButton).onPointerClick = _ => ImgAudioButtonClick();

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd || CurrentWordAsk is not { } group)
            return;

        m_currentSkillIndex = -1;
        ImageObject.Sprite = group.Word.sprite;
        Slider.Value = 0;
        PlayGameItem();
    }

    /// <summary>Asks the word's next question, or nothing after the last.</summary>
    public void PlayGameItem()
    {
        if (++m_currentSkillIndex >= (CurrentWordAsk?.Rows.Count ?? 0) || CurrentSkill is not { } ask)
            return;

        AskText.Text = ask.ask.Replace('_', ' ');
        wordEff();
        CardsCome(() =>
        {
            SetAnswers(AnswerText(ask), IsNoAnswer(ask));
            LabelCards();
            AudioManager.Instance.Play(ask.id);
            ImageObject.Node.TweenScale(GentlePulse, 0.5f).Loops(2, LoopKind.Yoyo);
        });
    }

    public void ImgAudioButtonClick()
    {
        if (m_currentSkillIndex < QuestionsPerWord && CurrentSkill is { } ask)
            ReplayQuestion(ask.id);
    }

    public List<string> GetAskIdList() => CurrentWordAsk?.Rows.Select(ask => ask.id).ToList() ?? [];

    public override void PointerClick(Image imgObject)
    {
        // Once the fourth question is answered, the cards wait for the next word.
        if (m_currentSkillIndex >= QuestionsPerWord || CurrentSkill is not { } ask)
            return;

        if (!IsRight(imgObject, AnswerText(ask)))
        {
            FlyStar(GetAskIdList(), false);
            return;
        }

        if (isRaycastTarget)
            return;

        Celebrate(imgObject);
        AudioManager.Instance.PlayUI2(ask.answerSound, force: false);
        Slider.Value += SliderStep;
        After(NextTurnSeconds, () => NextQuestion(imgObject));
    }

    protected override void OnWake() => Sole<UIAnimalSkills>.Instance = this;

    protected override Tween YesCardCome() => ImageYes.Node.TweenAnchoredX(-CardX, CardMoveSeconds);

    protected override Tween NoCardCome() => ImageNo.Node.TweenAnchoredX(CardX, CardMoveSeconds);

    private void NextQuestion(Image card)
    {
        PlayGameItem();
        isRaycastTarget = false;
        card.Node.Children.ElementAtOrDefault(0)?.Get<Skeleton>()?.Frozen = true;
        if (m_currentSkillIndex != QuestionsPerWord)
            return;

        isRaycastTarget = true;
        FlyStar(GetAskIdList(), true)?.OnComplete += () =>
        {
            isRaycastTarget = false;
            PlayGame();
        };
    }
}
