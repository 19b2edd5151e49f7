namespace Rezirov.Game.Games;

/// <summary>
/// A spoken question that is answered "Yes" or "No". Two cards slide in; the right one, when tapped, shows the answer
/// sentence while its face laughs or sobs along, and a star flies. A wrong tap counts, and the child may try again.
/// </summary>
public abstract class YesNoGame : UIBaseLevelGame
{
    protected const float CardMoveSeconds = 0.8f;
    protected const float NextTurnSeconds = 1.5f;
    protected const float GentlePulse = 1.1f;
    private const float PulseSeconds = 0.5f;
    private const float AskPulse = 1.2f;
    private const float BadgeSwell = 2;
    private const string YesText = "Yes";
    private const string NoText = "No";

    /// <summary>The running pulse of the question.</summary>
    protected Tween? tween;

    /// <summary>Whether a right tap is being celebrated.</summary>
    protected bool isRaycastTarget;

    protected Image ImageYes => Child<Image>();
    protected Image ImageNo => Child<Image>();
    protected Label AskText => Child<Label>();

    /// <summary>A question's answer sentence, as the right card shows it.</summary>
    protected static string AnswerText(ConfigAskLibraryModel ask) => ask.answer.Replace('_', ' ');

    /// <summary>Which card is right, for all but the crying-and-smiling game: the No card when the answer says "No".</summary>
    protected static bool IsNoAnswer(ConfigAskLibraryModel ask) => AnswerText(ask).Contains(NoText, StringComparison.Ordinal);

    protected static Label TextOf(Image card) => card.Node.Child("Text").Require<Label>();

    protected static Label TextAnswerOf(Image card) => card.Node.Child("TextAnswer").Require<Label>();

    private static Skeleton? FaceOf(Image card) => card.Node.Children.ElementAtOrDefault(0)?.Get<Skeleton>();

    /// <summary>Shows or hides every child of a part of the scene.</summary>
    protected static void ShowParts(Node? parent, bool shown)
    {
        foreach (var part in parent?.Children ?? [])
            part.Active = shown;
    }

    /// <summary>Swells the question twice.</summary>
    protected Tween wordEff() => tween = AskText.Node.TweenScale(AskPulse, PulseSeconds).Loops(2, LoopKind.Yoyo);

    protected void PulseQuestion()
    {
        if (!tween.IsPlaying())
            wordEff();
    }

    protected abstract Tween YesCardCome();

    protected abstract Tween NoCardCome();

    /// <summary>Runs both card moves; <paramref name="arrived"/> runs when the No card is in place.</summary>
    protected void CardsCome(Action arrived)
    {
        YesCardCome();
        NoCardCome().OnComplete(arrived);
    }

    /// <summary>Gives the right card the answer and the other nothing.</summary>
    protected void SetAnswers(string answer, bool noIsRight)
    {
        TextAnswerOf(ImageNo).Text = noIsRight ? answer : "";
        TextAnswerOf(ImageYes).Text = noIsRight ? "" : answer;
    }

    /// <summary>Labels both cards, hides their answers and lets them be tapped.</summary>
    protected void LabelCards()
    {
        foreach (var (card, text) in new[] { (ImageNo, NoText), (ImageYes, YesText) })
        {
            TextOf(card).Text = text;
            TextOf(card).Node.Active = true;
            TextAnswerOf(card).Node.Active = false;
            CanvasEventListener.Get(card).onPointerClick = _ => PointerClick(card);
        }
    }

    /// <summary>Whether the tapped card holds the answer.</summary>
    protected static bool IsRight(Image card, string answer) => TextAnswerOf(card).Text == answer;

    /// <summary>Shows the answer on the card and sets its face and badge going.</summary>
    protected void Celebrate(Image card)
    {
        isRaycastTarget = true;
        TextAnswerOf(card).Node.Active = true;
        TextOf(card).Node.Active = false;
        FaceOf(card)?.Frozen = false;
        card.Node.Children.ElementAtOrDefault(1)?.TweenScale(BadgeSwell, PulseSeconds).Loops(2, LoopKind.Yoyo);
        TextAnswerOf(card).Node.TweenScale(AskPulse, PulseSeconds).Loops(2, LoopKind.Yoyo);
    }

    /// <summary>When the star has landed: the face rests, and after a while the reset and the next turn.</summary>
    protected void AfterLanding(UITopBarStarFly? star, Image card, Action reset) => star?.OnComplete += () =>
    {
        FaceOf(card)?.Frozen = true;
        After(NextTurnSeconds, () =>
        {
            reset();
            PlayGame();
            isRaycastTarget = false;
        });
    };

    public abstract void PointerClick(Image imgObject);

    /// <summary>Says the question again and swells it, unless it still swells.</summary>
    protected void ReplayQuestion(string clip)
    {
        AudioManager.Instance.PlayEffect1(clip, force: false);
        PulseQuestion();
    }

    /// <summary>
    /// Judges a tap on a card of the turn's question: a wrong card counts every time, the right one is celebrated once, and
    /// <paramref name="reset"/> tidies the scene before the next question.
    /// </summary>
    protected void AnswerTap(Image card, Action reset)
    {
        if (HasAllStars || CurrentAsk is not { } ask)
            return;

        if (!IsRight(card, AnswerText(ask)))
        {
            FlyStar(ask.id, false);
            return;
        }

        if (isRaycastTarget)
            return;

        RemoveGuideHand();
        Celebrate(card);
        AudioManager.Instance.Play(ask.answerSound);
        AfterLanding(FlyStar(ask.id, true), card, reset);
    }
}
