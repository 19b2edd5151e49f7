/*
 * CreateDeck clears the last deal, shuffles the words and the pair numbers, and builds the cards
 * off screen at their start position. DealCards then flies them in one after another, turns them
 * up for a look and turns them down again. CardList's order fixes both each card's place and its
 * turn to fly, and m_isDealing stays set until the last turn down is over.
 */
namespace Rezirov.Game.Games;

// Building a deal, flying its cards in and showing them for a moment.
public sealed partial class TurnCardGameControllerCanvas
{
    private const string CardTemplate = "MemoryCard";
    /// <summary>
    /// Also the number of cards in a pair, so a deal has as many columns as pairs.
    /// </summary>
    private const int Rows = 2;
    private const float PreviewSeconds = 1.3f;

    /// <summary>One is chosen for each deal.</summary>
    public List<Sprite> spriteCardsBack = [];

    public List<Sprite> spriteCardsFrontBg = [];
    public Sprite? spriteCardShadow;

    /// <summary>Cards dealt a second.</summary>
    public float dealTime = 4;

    public int cardsPadding = 4;
    public bool shadow = true;
    public float shadowOffsetX = 4;
    public float shadowOffsetY = -4;

    /// <summary>Where the cards fly in from, outside the screen.</summary>
    public Vector2 dealingStartPosition = new(-12800);

    private List<ConfigWordLibraryModel> m_wordList = [];

    /// <summary>From the building of a deal until its cards lie face down.</summary>
    private bool m_isDealing;

    /// <summary>The cards of the deal, column by column.</summary>
    public List<CardProperties> CardList { get; } = [];

    private Vector2 ShadowOffset => new(shadowOffsetX, shadowOffsetY);

    /// <summary>
    /// A copy, because CreateDeck shuffles the list in place.
    /// </summary>
    public void SetCardFront(List<ConfigWordLibraryModel> words) => m_wordList = [.. words];

    /// <summary>Shows each frame's share of a movement that is made <paramref name="speed"/> times a second.</summary>
    private static IEnumerator<Wait> Animate(float speed, Action<float> show)
    {
        // The clamp makes the last call show exactly 1, however long the frame, so a movement ends
        // on its target.
        for (float t = 0; t < 1;)
        {
            t += Clock.DeltaTime * speed;
            show(Math.Min(t, 1));
            yield return Wait.NextFrame;
        }
    }

    private void CreateDeck()
    {
        Clear();
        if (m_wordList.Count < pairCount)
        {
            Debuger.LogError($"A deal of {pairCount} pairs needs as many words, and the level has {m_wordList.Count}.");
            return;
        }

        m_bestMoves = Preferences.GetInt(RecordKey);
        // Pair numbers index this list, so the shuffle also picks which words are dealt when there
        // are more than pairCount.
        m_wordList.Shuffle();
        // Three pairs give cards 0 to 5, and halving them gives 0, 0, 1, 1, 2, 2.
        int[] pairs = [.. Enumerable.Range(0, pairCount * Rows).Select(card => card / Rows)];
        pairs.Shuffle();

        var deck = new Node("DeckParent", Game.GoContainerCard);
        var back = Dice.Pick(spriteCardsBack);
        foreach (int pair in pairs)
            CardList.Add(CreateCard(deck, pair, back));
        StartRoutine(DealCards());
    }

    private void Clear()
    {
        // Routines stop before the deck is destroyed, or a running deal would go on moving its
        // cards.
        StopAllRoutines();
        Game.GoContainerCard.Find("DeckParent")?.DestroyNow();
        CardList.Clear();
        m_selectedCards.Clear();
        m_totalMoves = 0;
        m_isUncovering = m_isThrottled = false;
    }

    private CardProperties CreateCard(Node deck, int pair, Sprite back)
    {
        var node = UIBaseInit.CreateUIItem(CardTemplate, deck)
            ?? throw new InvalidOperationException($"{CardTemplate} is missing.");
        var card = node.Add<CardProperties>();
        (card.Pair, card.Word) = (pair, m_wordList[pair]);
        card.InitCardImages(spriteCardsFrontBg[0], back);

        // The card is not in CardList yet, so Count is its own index: index 4 gives column 2, row
        // 0. With three pairs the columns lie at -1, 0 and 1 card widths, which centres the grid.
        var (column, row) = Math.DivRem(CardList.Count, Rows);
        card.Destination = new Vector2(column - ((pairCount - 1) / 2f), 0.5f - row) * (back.Size + new Vector2(cardsPadding));
        card.Shadow = shadow ? CreateShadow(deck) : null;
        card.MoveTo(dealingStartPosition, ShadowOffset);
        return card;
    }

    private Node CreateShadow(Node deck)
    {
        var image = new Node("CardShadow", deck).Add<Image>();
        (image.Sprite, image.TakesInput) = (spriteCardShadow, false);
        image.SetNativeSize();
        // Each shadow goes behind what is already in the deck, so it cannot cover an earlier card.
        image.Node.SendToBack();
        return image.Node;
    }

    private IEnumerator<Wait> DealCards()
    {
        m_isDealing = true;
        foreach (var card in CardList)
        {
            Play(soundDealCard);
            // Waiting here lets one card land before the next starts.
            yield return Wait.For(
                Animate(dealTime, t => card.MoveTo(Vector2.Lerp(dealingStartPosition, card.Destination, t), ShadowOffset)));
        }

        // Not waited for, so the preview time includes the turning up.
        StartRoutine(UncoverCards(CardList, uncover: true));
        yield return Wait.Seconds(PreviewSeconds);
        yield return Wait.For(UncoverCards(CardList, uncover: false));
        m_isDealing = false;
        if (Game.GetIsFirstPlay())
            Game.CreatUI(CardList[0]);
    }
}
