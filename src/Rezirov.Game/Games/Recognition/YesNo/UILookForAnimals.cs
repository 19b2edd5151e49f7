/*
 * Runs a yes/no quiz over one shared scene. PlayGame takes the next question and slides the cards
 * in; their arrival sets the answers, changes the scene and plays the question. A tap goes to the
 * inherited AnswerTap, which calls PlayGame again once a right answer's star has landed.
 */
namespace Rezirov.Game.Games;

/// <summary>"Is there a …?" about a scene of animals. When the answer is no, the asked animal is not in the scene.</summary>
public sealed class UILookForAnimals : YesNoGame
{
    // Far enough out that the cards leave the waterhole in view.
    private const float CardX = 700;
    private const float GuideDelaySeconds = 2;

    public static UILookForAnimals? Instance => Sole<UILookForAnimals>.Instance;

    private Node ImageScenes => Child();
    private Node AudioButton => Child();

    public override void Refresh() => CanvasEventListener.Get(AudioButton).onPointerClick = _ => AudioButtonClick();

    public override void PlayGame()
    {
        RemoveGuideHand();
        NextTurn();
        if (IsGameEnd || CurrentAsk is not { } ask)
            return;

        AskText.Text = ask.ask.Replace('_', ' ');
        wordEff();
        string answer = AnswerText(ask);
        string? animal = CurrentAskMapWord?.id;
        CardsCome(() =>
        {
            bool noIsRight = IsNoAnswer(ask);
            // Taps are judged by comparing this text with the answer, so the wrong card must hold
            // an empty one.
            SetAnswers(answer, noIsRight);
            // The word's id doubles as the name of the scene child to hide.
            if (noIsRight && animal is not null)
                ImageScenes.Child(animal)?.Active = false;
            ShowGuideHand(TextOf(noIsRight ? ImageNo : ImageYes).Node, GuideDelaySeconds);
            LabelCards();
            AudioManager.Instance.Play(ask.id);
        });
    }

    public void AudioButtonClick()
    {
        if (!HasAllStars && CurrentAsk is { } ask)
            ReplayQuestion(ask.id);
    }

    /// <summary>
    /// The reset runs just before the next PlayGame and shows every scene child, undoing a "No"
    /// turn's hiding.
    /// </summary>
    public override void PointerClick(Image imgObject) => AnswerTap(imgObject, reset: () => ShowParts(ImageScenes, true));

    protected override void OnWake() => Sole<UILookForAnimals>.Instance = this;

    protected override Tween YesCardCome() => ImageYes.Node.TweenAnchoredX(-CardX, CardMoveSeconds);

    protected override Tween NoCardCome() => ImageNo.Node.TweenAnchoredX(CardX, CardMoveSeconds);
}
