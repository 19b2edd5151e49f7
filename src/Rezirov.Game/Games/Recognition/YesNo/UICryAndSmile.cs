namespace Rezirov.Game.Games;

/// <summary>
/// A question about a picture. The child hears the question and then its answer, and only then may tap a card; the replay
/// button runs the whole prompt again.
/// </summary>
public class UICryAndSmile : YesNoGame
{
    private const float YesX = -161;
    private const float NoX = 513;
    private const float PromptDelaySeconds = 0.2f;
    private const float AfterAnswerSeconds = 2;

    /// <summary>The clip that a right tap plays.</summary>
    public string AnswerAudio = "";

    /// <summary>Whether the cards take taps: from the end of a prompt to a right tap.</summary>
    public bool dont_play;

    /// <summary>Whether the replay button may start a prompt.</summary>
    public bool isPress = true;

    public static UICryAndSmile? Instance => Sole<UICryAndSmile>.Instance;

    private Image ImageObject => Child<Image>();
    private Node ImgAudioButton => Child();

    public override void Refresh() => CanvasEventListener.Get(ImgAudioButton).onPointerClick = _ => AudioButtonClick();

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd || CurrentAsk is not { } ask)
            return;

        RemoveGuideHand();
        AskText.Text = ask.ask.Replace('_', ' ');
        ImageObject.Sprite = ask.sprite;
        CardsCome(() =>
        {
            LabelCards();
            wordEff();
            StartRoutine(PlayAudio(ask));
            ImageObject.Node.TweenScale(GentlePulse, 0.5f).Loops(2, LoopKind.Yoyo);
        });
    }

    public void AudioButtonClick()
    {
        if (!isPress || HasAllStars || CurrentAsk is not { } ask)
            return;

        isPress = false;
        StartRoutine(PlayAudio(ask));
        PulseQuestion();
    }

    public override void PointerClick(Image imgObject)
    {
        if (!dont_play || HasAllStars || CurrentAsk is not { } ask)
            return;

        if (!IsRight(imgObject, AnswerText(ask)))
        {
            FlyStar(ask.id, false);
            return;
        }

        if (!isRaycastTarget)
        {
            Celebrate(imgObject);
            AudioManager.Instance.Play(AnswerAudio);
            AfterLanding(FlyStar(ask.id, true), imgObject, reset: () => { });
        }

        dont_play = false;
    }

    protected override void OnWake() => Sole<UICryAndSmile>.Instance = this;

    protected override Tween YesCardCome() => ImageYes.Node.TweenAnchoredX(YesX, CardMoveSeconds);

    protected override Tween NoCardCome() => ImageNo.Node.TweenAnchoredX(NoX, CardMoveSeconds);

    /// <summary>The question, then its answer, then the cards are given their texts and opened.</summary>
    private IEnumerator<Wait> PlayAudio(ConfigAskLibraryModel ask)
    {
        yield return Wait.Seconds(PromptDelaySeconds);
        yield return Wait.Seconds(SayPrompt(ask.id));
        SayPrompt(ask.answerSound);
        yield return Wait.Seconds(AfterAnswerSeconds);

        bool noIsRight = ask.no.Length > 0;
        SetAnswers(AnswerText(ask), noIsRight);
        AnswerAudio = noIsRight ? ask.noSound : ask.yesSound;
        ShowGuideHand((noIsRight ? ImageNo : ImageYes).Node);
        isPress = true;
        dont_play = true;
    }
}
