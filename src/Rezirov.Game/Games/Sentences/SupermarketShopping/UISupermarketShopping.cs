namespace Rezirov.Game.Games;

/// <summary>
/// A shop table rolls in with up to three bottles; Pemo pops up behind it and names the word to buy; the child drags the
/// bottle with that word's picture into the shopping cart. The table rolls away and the next one comes.
/// </summary>
public sealed class UISupermarketShopping : UIBaseLevelGame
{
    private const string TableTemplate = "UISupermarketShoppingTableBottles";
    private const string StrBottleName = "UISupermarketShoppingColorBottle_Common";
    private const string GuideHandTemplate = "GuideHandMoveItem";
    private const float TableArrivedX = 2;
    private const float TableGoneX = -20;
    private const float TableSeconds = 2;
    private const float GuideHandSeconds = 3;
    private const float WordPulseScale = 1.2f;
    private const float WordPulseSeconds = 0.5f;
    private const float BagStepX = 0.4f;
    private const float BagStepY = 0.2f;
    private const float BagCopyScale = 0.7f;

    private readonly RandomArrayHelper RandomHelp = new();

    // Answers other than this turn's in shuffled order, and the level's answers less this turn's.
    private string[] WordArry = [];
    private List<string> lstArray = [];
    private int[] bottlesPosIndx = [0, 1, 2];

    private Node? goTable;
    private Node? Horizontal;
    private Node? goGuideHand;
    private Tween? GuiderTween;
    private Tween? tween;

    /// <summary>This turn's bottle has been bought: any later drop is judged wrong, and earns no second star.</summary>
    private bool m_isBought;

    public static UISupermarketShopping? Instance => Sole<UISupermarketShopping>.Instance;

    /// <summary>What a bottle is dropped into.</summary>
    public Node PacketContainer => Child();

    private Node TableBottlesPosion => Child();
    private Node UIShoppingWord => Child();
    private Label ShoppingWordText => Child<Label>("TextShoppingWord");
    private Node ImageCarMain => Child();
    private Skeleton ShoopingPemo => Child<Skeleton>();

    public override void Refresh()
    {
        CanvasEventListener.Get(UIShoppingWord).onPointerDown = _ => MatchWordSound(CurrentWord?.id);
        CanvasEventListener.Get(ImageCarMain).onPointerDown = _ => MatchWordSound(CurrentWord?.id);
        WordArry = [.. m_randomWordList.Select(word => word.id)];
        lstArray = [.. WordArry];
    }

    public override void PlayGame()
    {
        DestroyGuideHand();
        if (IsGameEnd || CurrentWord is not { } word)
            return;

        m_isBought = false;
        goTable = CreateUIItem(TableTemplate, TableBottlesPosion);
        Horizontal = goTable?.Children.FirstOrDefault();
        goTable?.TweenPositionX(TableArrivedX, TableSeconds).OnComplete(() => TableArrived(word));
    }

    /// <summary>Whether a bottle showing <paramref name="sprite"/> is the one to buy now.</summary>
    public bool IsWanted(Sprite? sprite) => !m_isBought && !HasAllStars && sprite is not null && sprite.Name == CurrentWord?.id;

    /// <summary>A right drop: the bottle goes into the bag, a star flies, and the table rolls away.</summary>
    public void CheckColorMatch(Node bottle)
    {
        if (m_isBought || CurrentWord is not { } word)
            return;

        m_isBought = true;
        AudioManager.Instance.Play(word.id);
        FlyStar(word.id, true);
        if (CreateUIItem(StrBottleName, PacketContainer) is { } copy)
        {
            copy.Require<Image>().Sprite = word.sprite;
            copy.LocalScale = new Vector2(BagCopyScale);
            copy.Position += new Vector2(RandomHelp.GetRandomInt(-2, 2) * BagStepX, RandomHelp.GetRandomInt(-3, 1) * BagStepY);
        }

        DestroyGuideHand();
        ShoopingPemo.Show("DOWN");
        ShoopingPemo.Show("HAPPY", then: () =>
        {
            DeleteCurrentWord();
            GoonMove();
        });
        bottle.Destroy();
        TableBottlesLive(word);
    }

    /// <summary>A wrong drop counts against this turn's word.</summary>
    public void WrongDrop()
    {
        if (!HasAllStars && CurrentWord is { } word)
            FlyStar(word.id, false);
    }

    protected override void OnWake() => Sole<UISupermarketShopping>.Instance = this;

    private void TableArrived(ConfigWordLibraryModel word)
    {
        ShoopingPemo.Show("UP", then: CreatCurrentWord);
        lstArray.Remove(word.id);
        WordArry = [.. lstArray];
        RandomHelp.GetRandomArray(WordArry);
        RandomHelp.GetRandomArray(bottlesPosIndx);

        var right = CreateBottle(bottlesPosIndx[0], word.sprite);
        for (int i = 0; i < Math.Min(WordArry.Length, bottlesPosIndx.Length - 1); i++)
            CreateBottle(bottlesPosIndx[i + 1], LearningItem.GetSprite(WordArry[i]));

        if (IsFirstPlay && right is not null)
            TeenGuiderMove(right);
    }

    private Node? CreateBottle(int slot, Sprite? sprite)
    {
        if (Horizontal?.Children.ElementAtOrDefault(slot) is not { } place || CreateUIItem(StrBottleName, place) is not { } bottle)
            return null;

        bottle.Require<Image>().Sprite = sprite;
        return bottle;
    }

    /// <summary>The hand glides from the right bottle to the cart; the bottle is drawn over it.</summary>
    private void TeenGuiderMove(Node bottle)
    {
        if (CreateUIItem(GuideHandTemplate, bottle) is not { } hand)
            return;

        goGuideHand = hand;
        bottle.BringToFront();
        GuiderTween = hand.TweenPosition(PacketContainer.Position, GuideHandSeconds).Ease(Ease.Linear).Loops(Tween.Forever);
    }

    private void DestroyGuideHand()
    {
        GuiderTween.Kill();
        goGuideHand.IfAlive()?.Destroy();
        (goGuideHand, GuiderTween) = (null, null);
    }

    private void CreatCurrentWord()
    {
        if (CurrentWord is not { } word || m_isBought)
            return;

        ShoppingWordText.Text = word.word;
        AudioManager.Instance.PlayUI1(word.id, force: true);
        wordEff();
    }

    private void DeleteCurrentWord() => ShoppingWordText.Text = "";

    private void GoonMove() => ShoopingPemo.Show("MOVE", loop: true);

    private void wordEff() => tween = ShoppingWordText.Node.TweenScale(WordPulseScale, WordPulseSeconds).Loops(2, LoopKind.Yoyo);

    private void MatchWordSound(string? wordId)
    {
        if (wordId is null || HasAllStars)
            return;

        AudioManager.Instance.PlayEffect1(wordId, force: false);
        if (!tween.IsPlaying())
            wordEff();
    }

    private void TableBottlesLive(ConfigWordLibraryModel word)
    {
        var table = goTable;
        table?.TweenPositionX(TableGoneX, TableSeconds).OnComplete(() =>
        {
            table.Children.FirstOrDefault()?.Children.ToList().ForEach(slot => slot.ClearAllChild());
            lstArray.Add(word.id);
            table.Destroy();
            PlayGame();
        });
    }
}
