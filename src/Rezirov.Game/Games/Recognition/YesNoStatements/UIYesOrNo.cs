namespace Rezirov.Game.Games;

/// <summary>
/// A statement about one fruit's picture, true or false at random. A Yes basket and a No basket slide in; the child drags
/// that fruit into the basket that answers the statement, where it stays for the rest of the level.
/// </summary>
public sealed class UIYesOrNo : UIBaseLevelGame
{
    public const string Yes = "Yes";
    public const string No = "No";

    private const float CardX = 300;
    private const float CardMoveSeconds = 0.8f;
    private const float AskPulse = 1.2f;
    private const float PulseSeconds = 0.5f;
    // A caught fruit stays nearly as big as on the table, heaped with the others, so that the crate shows what it holds.
    private const float ParkedScale = 0.9f;
    private const float ParkedSpacing = 70;
    private const float ParkedRise = 18;
    private const float ParkedLeft = -140;
    private const int ParkedPerRow = 5;
    private const string ParkSound = "FruitInBasket";
    private const string RollSound = "CratesRoll";
    private const string ContainerName = "Container";

    /// <summary>The answer to the statement shown, "Yes" or "No"; empty from a right drop to the next statement.</summary>
    public string strCurrentAnser = "";

    /// <summary>The last pulse of the statement.</summary>
    public Tween? tween;

    public static UIYesOrNo? Instance => Sole<UIYesOrNo>.Instance;

    /// <summary>The fruit that the statement is about; null while no statement waits for an answer.</summary>
    public ConfigWordLibraryModel? AskedWord => strCurrentAnser.Length == 0 || HasAllStars ? null : CurrentSayMapWord;

    public Node ImageYes => Child();
    public Node ImageNo => Child();

    private Node AudioButton => Child();
    private Label AskText => Child<Label>();

    /// <summary>Whether a collider is one of the two baskets.</summary>
    public static bool IsTarget(Collider collider) => collider.Node.Name.Contains(Yes) || collider.Node.Name.Contains(No);

    public override void Refresh() => CanvasEventListener.Get(AudioButton).onPointerClick = AudioButtonClick;

    public override void PlayGame()
    {
        RemoveGuideHand();
        strCurrentAnser = "";
        NextTurn();
        if (IsGameEnd || CurrentSay is not { } say)
            return;

        wordEff();
        if (ImageYes.AnchoredPosition.X != -CardX)
            AudioManager.Instance.PlayUI1(RollSound, force: true);
        YesCardCome();
        NoCardCome().OnComplete(ShowGuide);
        bool isTrue = Dice.Range(0, 2) == 1;
        AskText.Text = (isTrue ? say.yes : say.no).Replace('_', ' ');
        strCurrentAnser = isTrue ? Yes : No;
        SayPrompt(isTrue ? say.yesSound : say.noSound);
    }

    /// <summary>Says the fruit's name again, and swells the statement unless it still swells.</summary>
    public void AudioButtonClick(PointerEvent pointer)
    {
        if (AskedWord is not { } word)
            return;

        ReplayPrompt(word.id);
        if (!tween.IsPlaying())
            wordEff();
    }

    public Tween wordEff() => tween = AskText.Node.TweenScale(AskPulse, PulseSeconds).Loops(2, LoopKind.Yoyo);

    public Tween YesCardCome() => ImageYes.TweenAnchoredX(-CardX, CardMoveSeconds);

    public Tween NoCardCome() => ImageNo.TweenAnchoredX(CardX, CardMoveSeconds);

    /// <summary>Whether a fruit dropped on a basket answers the statement.</summary>
    public bool IsRightDrop(UIYesOrNoSelectCtrl piece, Collider? target) =>
        AskedWord is { } word && piece.Word == word.word && target is not null && target.Node.Name.Contains(strCurrentAnser);

    /// <summary>A drop on the wrong basket, or of the wrong fruit, while a statement waits.</summary>
    public void WrongDrop()
    {
        if (AskedWord is not null && CurrentSay is { } say)
            FlyStar(say.id, false);
    }

    /// <summary>The right drop: the fruit stays in the basket, whose face plays until the star has landed.</summary>
    public void CheckWordMatch(UIYesOrNoSelectCtrl objCtrl, Collider? m_cacheCollider)
    {
        var container = m_cacheCollider?.Node.Child(ContainerName);
        if (!IsRightDrop(objCtrl, m_cacheCollider) || CurrentSay is not { } say || container is null)
        {
            objCtrl.GoHome();
            return;
        }

        strCurrentAnser = "";
        Park(objCtrl, container);
        AudioManager.Instance.PlayUI2(ParkSound, force: true);
        var face = container.Parent?.Children.ElementAtOrDefault(0)?.Get<Skeleton>();
        face?.Frozen = false;
        FlyStar(say.id, true)?.OnComplete += () =>
        {
            face.IfAlive()?.Frozen = true;
            PlayGame();
        };
    }

    /// <summary>Stops the guide's glide when a fruit is picked up; the hand stays until the next statement.</summary>
    public void StopGuide() => HoldGuideHand();

    protected override void OnWake() => Sole<UIYesOrNo>.Instance = this;

    /// <summary>Lays the fruit in the basket beside those already there, a little smaller.</summary>
    private static void Park(UIYesOrNoSelectCtrl piece, Node container)
    {
        int place = container.Children.Count;
        piece.Settle();
        piece.Node.SetParent(container);
        piece.Node.LocalPosition = new Vector2(ParkedLeft + (ParkedSpacing * (place % ParkedPerRow)), ParkedRise * (place % 2));
        piece.Node.TweenScale(ParkedScale, CardMoveSeconds / 4);
    }

    private void ShowGuide()
    {
        if (AskedWord is not { } word)
            return;

        var piece = Node.GetAllInChildren<UIYesOrNoSelectCtrl>().Find(piece => piece.Word == word.word && piece.IsAtHome);
        if (piece is not null)
            ShowMovingGuideHand(piece.Node, strCurrentAnser == Yes ? ImageYes : ImageNo);
    }
}
