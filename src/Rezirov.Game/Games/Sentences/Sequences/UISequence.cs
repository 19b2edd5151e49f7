namespace Rezirov.Game.Games;

/// <summary>
/// A row of pictures has one empty slot; the child hears a sentence and drags the piece that belongs there onto it. The
/// robot eats each right piece, and the star for it flies when the robot has done. Each turn's row is a template of its own,
/// named after the turn's word.
/// </summary>
public class UISequence : UIBaseLevelGame
{
    private const string Stay = "stay";
    private const string m_wordItemName = "UISequence_";
    private const string Eat = "eat";
    private const string Oops = "oops";

    private UISequenceItem? m_currentWord;

    /// <summary>From a right drop to the next turn, when no piece counts.</summary>
    private bool m_isAnswered;

    public static UISequence? Instance => Sole<UISequence>.Instance;

    /// <summary>The row of the turn, or of the last turn once the level is done.</summary>
    public UISequenceItem? CurrentRow => m_currentWord.IfAlive();

    /// <summary>The row stands and waits for its piece.</summary>
    public bool IsWaiting => CurrentRow is not null && !m_isAnswered && !HasAllStars;

    /// <summary>The id that answers are recorded under.</summary>
    protected virtual string? AnswerId => CurrentSay?.id;

    /// <summary>What the slot shows once the robot has eaten the right piece.</summary>
    protected virtual Sprite? AnswerPicture => CurrentSay?.sprite;

    protected Skeleton SkeletonRobot => Child<Skeleton>();

    private Node AudioButton => Child();

    public override void Refresh()
    {
        CanvasEventListener.Get(AudioButton).onPointerClick = _ =>
        {
            if (!HasAllStars)
                ReplayPrompt(CurrentSay?.yesSound);
        };
        SkeletonRobot.Cued += sound => AudioManager.Instance.Play(sound);
    }

    public sealed override void PlayGame()
    {
        SkeletonRobot.Show(Stay, loop: true);
        BeforeTurn();
        NextTurn();
        if (IsGameEnd || CurrentSay is not { } say)
        {
            OnGameEnd();
            return;
        }

        m_isAnswered = false;
        m_currentWord.IfAlive()?.Node.Destroy();
        m_currentWord = CreateUIItem(m_wordItemName + CurrentSayMapWord?.id, Node)?.Get<UISequenceItem>();
        SayPrompt(say.yesSound);
        AfterTurnStart();
    }

    /// <summary>Whether a piece's word id is the turn's; never once the turns have passed the last statement.</summary>
    public virtual bool CheckMatch(string wordId) => m_currentIndex < m_randomSayList.Count && wordId == CurrentSayMapWord?.id;

    /// <summary>Judges a release over a trigger. Once the turn is answered, nothing counts until the next.</summary>
    public bool Judge(UISequenceSelectCtrl piece)
    {
        if (m_isAnswered || HasAllStars)
            return false;

        m_isAnswered = CheckMatch(piece.WordId);
        return m_isAnswered;
    }

    /// <summary>The robot eats the piece; when it has done, the piece scores.</summary>
    public void RightDrop(UISequenceSelectCtrl piece)
    {
        RemoveGuideHand();
        SkeletonRobot.Show(Eat, then: () =>
        {
            if (piece.IsAlive)
                piece.AnimalComplete();
        });
    }

    public void WrongDrop()
    {
        if (m_isAnswered || HasAllStars || AnswerId is not { } id)
            return;

        FlyStar(id, false);
        if (SkeletonRobot.PlayingOn() == Stay)
            SkeletonRobot.Show(Oops, then: () => SkeletonRobot.Show(Stay, loop: true));
    }

    /// <summary>Scores the turn: its star opens the next one when it lands.</summary>
    public void Score()
    {
        if (AnswerId is { } id)
            FlyStar(id, true)?.OnComplete += PlayGame;
        SelectRight();
    }

    /// <summary>A piece is held: the slot lights up, and the guide's hand, if any, stops.</summary>
    public virtual void Hold(UISequenceSelectCtrl piece)
    {
    }

    protected override void OnWake() => Sole<UISequence>.Instance = this;

    protected virtual void BeforeTurn()
    {
    }

    protected virtual void AfterTurnStart()
    {
    }

    protected virtual void OnGameEnd()
    {
    }

    private void SelectRight()
    {
        if (CurrentSay is { } say)
            SayPrompt(say.yesSound);
        UISequenceItem.DottedImg?.Sprite = AnswerPicture;
    }
}
