namespace Rezirov.Game.Games;

/// <summary>
/// A shop table rolls in with up to three products; Pemo pops up behind it and the thing to buy is named on a board; the
/// child drags the right product into the bag. The table then rolls away and the next one comes. The other items of the
/// level are the wrong products. The two shopping games differ in what a turn asks and in what a product is.
/// </summary>
public abstract class SupermarketShoppingGame : UIBaseLevelGame
{
    private const string TableTemplate = "UISupermarketShoppingTableBottles";
    private const string GuideHandTemplate = "GuideHandMoveItem";
    private const float TableArrivedX = 2;
    private const float TableGoneX = -20;
    private const float TableSeconds = 2;
    private const float GuideHandSeconds = 3;
    private const float BagStepX = 0.4f;
    private const float BagStepY = 0.2f;
    private const float BagCopyScale = 0.7f;

    protected readonly RandomArrayHelper RandomHelp = new();

    /// <summary>During a turn, the level's other answers in shuffled order: the wrong products, first ones first.</summary>
    protected string[] WordArry = [];

    /// <summary>The level's answers, less the current one during its turn.</summary>
    protected List<string> lstArray = [];

    /// <summary>Slot order, shuffled each turn: the right product goes to the first, the wrong ones to the others.</summary>
    protected int[] ItemsPosIndx = [0, 1, 2];

    protected Node? goTable;
    protected Node? Horizontal;

    private Node? goGuideHand;
    private Tween? GuiderTween;

    /// <summary>This turn's product has been bought: a later drop earns no second star, and is judged wrong.</summary>
    private bool m_isBought;

    public static SupermarketShoppingGame? Instance => Sole<SupermarketShoppingGame>.Instance;

    /// <summary>The bag that products are dropped into.</summary>
    public Node PacketContainer => Child();

    protected Label ShoppingWordText => Child<Label>("TextShoppingWord");
    protected Node UIShoppingWord => Child();
    protected Skeleton ShoopingPemo => Child<Skeleton>();

    /// <summary>What names this turn's product: a word's id, or a question's answer.</summary>
    protected abstract string? CurrentAnswer { get; }

    /// <summary>The id that this turn's answers are counted for.</summary>
    protected abstract string? CurrentItemId { get; }

    /// <summary>The answers of the level, in the order of its shuffled list.</summary>
    protected abstract IEnumerable<string> LevelAnswers { get; }

    /// <summary>The clip that a right drop plays.</summary>
    protected abstract string? BoughtSound { get; }

    /// <summary>Whether a complete level stops every tween but the star flights, rather than letting them run out.</summary>
    protected virtual bool KillsTweensAtEnd => false;

    private Node TableBottlesPosion => Child();

    public override void Refresh()
    {
        WordArry = [.. LevelAnswers];
        lstArray = [.. WordArry];
    }

    public override void PlayGame()
    {
        DestroyGuideHand();
        NextTurn();
        if (IsGameEnd)
        {
            if (KillsTweensAtEnd)
                Node.KillTweensWithin();
            return;
        }

        if (CurrentAnswer is not { } answer)
            return;

        m_isBought = false;
        goTable = CreateUIItem(TableTemplate, TableBottlesPosion);
        Horizontal = goTable?.Children.FirstOrDefault();
        TableBottlesCome()?.OnComplete(() => TableArrived(answer));
    }

    /// <summary>Whether the product is the one to buy now.</summary>
    public bool IsWanted(Node product) => !m_isBought && !HasAllStars && IsRightProduct(product);

    /// <summary>A right drop: the product goes into the bag, a star flies, and the table rolls away.</summary>
    public void CheckMatch(Node product)
    {
        if (m_isBought || CurrentAnswer is not { } answer || CurrentItemId is not { } id)
            return;

        m_isBought = true;
        if (BoughtSound is { } sound)
            AudioManager.Instance.Play(sound);
        FlyStar(id, true);
        if (CreateProduct(answer, PacketContainer) is { } copy)
        {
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
        product.Destroy();
        TableBottlesLive(answer);
    }

    /// <summary>A wrong drop counts against this turn's item, also while its table leaves.</summary>
    public void WrongDrop()
    {
        if (!HasAllStars && CurrentItemId is { } id)
            FlyStar(id, false);
    }

    protected override void OnWake() => Sole<SupermarketShoppingGame>.Instance = this;

    protected abstract bool IsRightProduct(Node product);

    /// <summary>Makes the product of an answer under <paramref name="parent"/>.</summary>
    protected abstract Node? CreateProduct(string answer, Node parent);

    /// <summary>Shows what to buy, once Pemo is up.</summary>
    protected abstract void CreatCurrentWord();

    /// <summary>Runs when the table has arrived and its products stand in their slots.</summary>
    protected abstract void OnTableArrived(Node? rightProduct);

    /// <summary>Puts what to buy on the sign, which fades out while it has nothing to say.</summary>
    protected void ShowShoppingWord(string text)
    {
        ShoppingWordText.Text = text;
        UIShoppingWord.Require<Group>().Alpha = text.Length > 0 ? 1 : 0;
    }

    protected virtual void DeleteCurrentWord() => ShowShoppingWord("");

    /// <summary>On a first play, a hand glides from the right product to the bag, over and over.</summary>
    protected void TeenGuiderMove(Node product, Node handParent)
    {
        DestroyGuideHand();
        if (!IsFirstPlay || CreateUIItem(GuideHandTemplate, handParent) is not { } hand)
            return;

        goGuideHand = hand;
        hand.Position = product.Position;
        product.BringToFront();
        GuiderTween = hand.TweenPosition(PacketContainer.Position, GuideHandSeconds).Ease(Ease.Linear).Loops(Tween.Forever);
    }

    protected Tween? TableBottlesCome() => goTable?.TweenPositionX(TableArrivedX, TableSeconds);

    protected Tween? TableBottlesLive(string answer)
    {
        var table = goTable;
        return table?.TweenPositionX(TableGoneX, TableSeconds).OnComplete(() =>
        {
            Horizontal?.Children.ToList().ForEach(slot => slot.ClearAllChild());
            lstArray.Add(answer);
            table.Destroy();
            PlayGame();
        });
    }

    private void TableArrived(string answer)
    {
        ShoopingPemo.Show("UP", then: CreatCurrentWord);
        lstArray.Remove(answer);
        WordArry = [.. lstArray];
        RandomHelp.GetRandomArray(WordArry);
        RandomHelp.GetRandomArray(ItemsPosIndx);

        var right = CreateInSlot(ItemsPosIndx[0], answer);
        for (int i = 0; i < Math.Min(WordArry.Length, ItemsPosIndx.Length - 1); i++)
            CreateInSlot(ItemsPosIndx[i + 1], WordArry[i]);
        OnTableArrived(right);
    }

    private Node? CreateInSlot(int slot, string answer) =>
        Horizontal?.Children.ElementAtOrDefault(slot) is { } place ? CreateProduct(answer, place) : null;

    private void DestroyGuideHand()
    {
        GuiderTween.Kill();
        goGuideHand.IfAlive()?.Destroy();
        (goGuideHand, GuiderTween) = (null, null);
    }

    private void GoonMove() => ShoopingPemo.Show("MOVE", loop: true);
}
