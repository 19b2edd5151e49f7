namespace Rezirov.Game.Games;

/// <summary>
/// Deals the memory game's cards and judges the moves. It sits beside the screen, and the template gives it its look.
/// </summary>
public sealed partial class TurnCardGameControllerCanvas : Component
{
    private const float RestAfterMoveSeconds = 0.1f;
    private const float ThrottleSeconds = 0.4f;

    /// <summary>Asks for a new deal, which the next frame builds.</summary>
    public bool bAgain;

    public int pairCount = 4;

    /// <summary>Turns a second.</summary>
    public float uncoverTime = 4;

    /// <summary>Seconds that two different cards stay face up.</summary>
    public float checkPairTime = 0.5f;

    public AudioClip? soundDealCard;
    public AudioClip? soundUncoverCard;
    public AudioClip? soundFoundPair;
    public AudioClip? soundNoPair;

    private readonly List<CardProperties> m_selectedCards = [];
    private int m_totalMoves;

    /// <summary>The record for a deal of this size; 0 when there is none.</summary>
    private int m_bestMoves;

    private bool m_isUncovering;
    private bool m_isThrottled;

    /// <summary>Raised when every card of the deal is solved.</summary>
    public event Action? PairFinishActionEvent;

    /// <summary>Whether the cards lie still and wait for a pick.</summary>
    public bool CanPick => CardList.Count > 0 && !m_isDealing && !m_isUncovering && !m_isThrottled;

    private UITurnCardGame Game => Node.Require<UITurnCardGame>();

    private string RecordKey => $"Memory_{pairCount}_Pairs";

    protected override void OnUpdate()
    {
        if (bAgain)
        {
            bAgain = false;
            CreateDeck();
        }

        Game.LabelTotalMoves.Text = string.Format(Localization.Get("turn_card_game_key1"), m_totalMoves);
        Game.LabelBestMoves.Text = string.Format(Localization.Get("turn_card_game_key2"), m_bestMoves);
        if (CanPick && TouchedCard() is { Selected: false, Solved: false } card && (Game.GuidedCard ?? card) == card)
            Pick(card);
    }

    private static void Play(AudioClip? clip)
    {
        if (clip is not null)
            AudioManager.Instance.Play(clip);
    }

    /// <summary>A resting finger counts too, so a press that comes a little early is not lost.</summary>
    private CardProperties? TouchedCard() => Stage.Input is { PointerWentDown: true } or { IsPointerHeld: true }
        ? Stage.Input.Raycast(Stage.Input.PointerPosition)?.GetInParents<CardProperties>()
        : null;

    private void Pick(CardProperties card)
    {
        card.Selected = true;
        m_selectedCards.Add(card);
        StartRoutine(PlayPick(card));
        AudioManager.Instance.Play(card.Word.id);
        if (Game.GuidedCard is not null)
            Game.CreatUI(NextGuidedCard(card));
    }

    /// <summary>The partner of a move's first card, and after its second the first card still to be found.</summary>
    private CardProperties? NextGuidedCard(CardProperties picked) =>
        CardList.Where(card => card is { Selected: false, Solved: false })
            .OrderBy(card => card.Pair != picked.Pair).FirstOrDefault();

    private IEnumerator<Wait> PlayPick(CardProperties card)
    {
        m_isUncovering = true;
        yield return Wait.For(UncoverCards([card], uncover: true));
        if (m_selectedCards is [var first, var second])
        {
            yield return Wait.For(Judge(first, second));
            first.Selected = second.Selected = false;
            m_selectedCards.Clear();
            m_totalMoves++;
            yield return Wait.Seconds(RestAfterMoveSeconds);
            if (IsSolved())
                FinishDeal();
        }

        m_isUncovering = false;
    }

    private IEnumerator<Wait> Judge(CardProperties first, CardProperties second)
    {
        if (first.Pair == second.Pair)
        {
            Play(soundFoundPair);
            first.SetSolved();
            second.SetSolved();
            yield break;
        }

        Game.FlyStar([first.Word.id, second.Word.id], false);
        Play(soundNoPair);
        yield return Wait.Seconds(checkPairTime);
        StartRoutine(UncoverCards([first, second], uncover: false));
        m_isThrottled = true;
        After(ThrottleSeconds, () => m_isThrottled = false);
    }

    /// <summary>Turns cards together, always the same way round, with one sound for them all.</summary>
    private IEnumerator<Wait> UncoverCards(List<CardProperties> cards, bool uncover)
    {
        Play(soundUncoverCard);
        float from = uncover ? 0 : CardProperties.FaceUpAngle;
        return Animate(uncoverTime, t => cards.ForEach(card => card.TurnTo(from + (CardProperties.FaceUpAngle * t))));
    }

    private bool IsSolved() => CardList.TrueForAll(card => card.Solved);

    private void FinishDeal()
    {
        Debuger.Log("complete!");
        PairFinishActionEvent?.Invoke();
        if (m_bestMoves == 0 || m_totalMoves < m_bestMoves)
            m_bestMoves = m_totalMoves;
        Preferences.SetInt(RecordKey, m_bestMoves);
    }
}
