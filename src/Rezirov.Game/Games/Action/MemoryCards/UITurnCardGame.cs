namespace Rezirov.Game.Games;

/// <summary>
/// The memory game: each deal has one pair more than the last, up to four, and earns a star when all are found.
/// </summary>
public sealed class UITurnCardGame : UIBaseLevelGame
{
    private readonly int m_maxPairCount = 4;
    private int m_pairCount = 1;

    public static UITurnCardGame? Instance => Sole<UITurnCardGame>.Instance;

    public Label LabelTotalMoves => Child<Label>();
    public Label LabelBestMoves => Child<Label>();
    public Node GoContainerCard => Child("ContainerCard");

    /// <summary>The card under the guide hand. While there is one, no other can be picked.</summary>
    public CardProperties? GuidedCard { get; private set; }

    private TurnCardGameControllerCanvas m_turnCardGameCtrl => Node.Require<TurnCardGameControllerCanvas>();

    public override void Refresh()
    {
        m_turnCardGameCtrl.pairCount = m_pairCount;
        m_turnCardGameCtrl.SetCardFront(m_randomWordList);
    }

    public override void PlayGame()
    {
        CreatUI(null);
        NextTurn();
        if (!IsGameEnd)
            DoNext();
    }

    public bool GetIsFirstPlay() => IsFirstPlay;

    /// <summary>Moves the guide hand to a card, or takes it away.</summary>
    public void CreatUI(CardProperties? card)
    {
        RemoveGuideHand();
        GuidedCard = card;
        if (card is null)
            return;

        // The hand reaches over the card's neighbours.
        card.Node.BringToFront();
        ShowGuideHand(card.Node);
    }

    protected override void OnWake()
    {
        Sole<UITurnCardGame>.Instance = this;
        m_turnCardGameCtrl.PairFinishActionEvent += PairFinishActionEvent;
    }

    private void DoNext()
    {
        m_turnCardGameCtrl.pairCount = m_pairCount = Math.Min(m_pairCount + 1, m_maxPairCount);
        m_turnCardGameCtrl.bAgain = true;
    }

    private void PairFinishActionEvent()
    {
        var ids = Node.GetAllInChildren<CardProperties>().Select(card => card.Word.id).Distinct();
        FlyStar([.. ids], true)?.OnComplete += PlayGame;
    }
}
