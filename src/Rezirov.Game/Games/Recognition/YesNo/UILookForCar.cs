namespace Rezirov.Game.Games;

/// <summary>"Is it a …?" while something drives up the road; each question has its own group of pictures in the scene.</summary>
public sealed class UILookForCar : YesNoGame
{
    // Low enough that the cards stay clear of the top bar when they have come down.
    private const float CardY = 195;

    public static UILookForCar? Instance => Sole<UILookForCar>.Instance;

    private Node ImageBg => Child();
    private Node AudioButton => Child();

    public override void Refresh() => CanvasEventListener.Get(AudioButton).onPointerClick = _ => AudioButtonClick();

    public override void PlayGame()
    {
        NextTurn();
        if (IsGameEnd || CurrentAsk is not { } ask)
            return;

        AskText.Text = ask.ask.Replace('_', ' ');
        wordEff();
        string answer = AnswerText(ask);
        CardsCome(() =>
        {
            SetAnswers(answer, IsNoAnswer(ask));
            ShowParts(ImageBg.Child(ask.id), true);
            LabelCards();
            AudioManager.Instance.Play(ask.id);
        });
    }

    public void AudioButtonClick()
    {
        if (!HasAllStars && CurrentAsk is { } ask)
            ReplayQuestion(ask.id);
    }

    public override void PointerClick(Image imgObject) => AnswerTap(imgObject, reset: HideAllGroups);

    protected override void OnWake() => Sole<UILookForCar>.Instance = this;

    protected override Tween YesCardCome() => ImageYes.Node.TweenAnchoredY(CardY, CardMoveSeconds);

    protected override Tween NoCardCome() => ImageNo.Node.TweenAnchoredY(CardY, CardMoveSeconds);

    private void HideAllGroups()
    {
        foreach (var group in ImageBg.Children)
            ShowParts(group, false);
    }
}
