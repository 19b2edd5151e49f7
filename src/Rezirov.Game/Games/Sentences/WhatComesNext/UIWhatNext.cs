namespace Rezirov.Game.Games;

/// <summary>
/// Five pictures make a pattern of three, A B C A B, and a dotted slot follows. The child hears the sentence of C and drags,
/// of two choices, the one that comes next onto the slot; the robot eats it.
/// </summary>
public sealed class UIWhatNext : UIBaseLevelGame
{
    private const string m_prefixNext = "ImageNext";
    private const string Stay = "stay";
    private const string Eat = "eat";
    private const string Oops = "oops";
    private const float GuideAfterSeconds = 1;

    /// <summary>From a right drop to the next turn, when no choice counts.</summary>
    private bool m_isAnswered;

    public static UIWhatNext? Instance => Sole<UIWhatNext>.Instance;

    /// <summary>The row stands and waits for its answer.</summary>
    public bool IsWaiting => !m_isAnswered && !HasAllStars && CurrentSay is not null;

    public Image ImageNextDotted => Child<Image>();

    private Image ImageSelect1 => Child<Image>();
    private Image ImageSelect2 => Child<Image>();
    private Skeleton SkeletonRobot => Child<Skeleton>();
    private Node AudioButton => Child();

    public override void Refresh()
    {
        CanvasEventListener.Get(AudioButton).onPointerClick = _ =>
        {
            if (!HasAllStars)
                ReplayPrompt(CurrentSay?.yesSound);
        };
        AudioButton.Parent?.BringToFront();
        SkeletonRobot.Cued += sound => AudioManager.Instance.Play(sound);
    }

    public override void PlayGame()
    {
        SkeletonRobot.Show(Stay, loop: true);
        RemoveGuideHand();
        NextTurn();
        if (IsGameEnd || CurrentSay is not { } say)
        {
            ImageSelect1.Node.Require<Collider>().Enabled = ImageSelect2.Node.Require<Collider>().Enabled = false;
            Node.KillTweensWithin();
            return;
        }

        m_isAnswered = false;
        ImageSelect1.Node.Active = ImageSelect2.Node.Active = true;
        ImageNextDotted.OverrideSprite = null;

        int other = GetRandomSelect();
        (ImageSelect1.Sprite, ImageSelect2.Sprite) = Dice.Range(0, 2) == 1
            ? (PictureOf(other), say.sprite)
            : (say.sprite, PictureOf(other));

        int r1 = Dice.Range(0, m_randomSayList.Count);
        int r2 = Dice.Range(0, m_randomSayList.Count);
        int[] row = [r1, r2, m_currentIndex, r1, r2];
        for (int n = 1; n <= row.Length; n++)
            SetNextImage(n, row[n - 1]);

        SayPrompt(say.yesSound);
        After(GuideAfterSeconds, SetGuideHand);
    }

    /// <summary>A statement other than the turn's; the turn's own when the level has no other.</summary>
    public int GetRandomSelect()
    {
        if (m_randomSayList.Count < 2)
            return m_currentIndex;

        int index;
        do
            index = Dice.Range(0, m_randomSayList.Count);
        while (index == m_currentIndex);
        return index;
    }

    public void SetNextImage(int index, int random) => Child<Image>(m_prefixNext + index).Sprite = PictureOf(random);

    /// <summary>Pictures are told apart by their names, so another statement with the same picture is right too.</summary>
    public bool CheckMatch(string? sprite) =>
        m_currentIndex < m_randomSayList.Count && sprite is not null && sprite == CurrentSay?.sprite?.Name;

    /// <summary>
    /// Judges a release over the slot or the other choice. Once the turn is answered, nothing counts until the next.
    /// </summary>
    public bool Judge(UIWhatNextSelectCtrl choice)
    {
        if (m_isAnswered || HasAllStars)
            return false;

        m_isAnswered = CheckMatch(choice.SpriteName);
        return m_isAnswered;
    }

    /// <summary>A choice is held: the slot lights up with the choice's own picture of it, and the guide's hand stops.</summary>
    public void Hold(Sprite? litSlot)
    {
        ImageNextDotted.OverrideSprite = litSlot;
        HoldGuideHand();
    }

    public void Let() => ImageNextDotted.OverrideSprite = null;

    public void RightDrop(UIWhatNextSelectCtrl choice)
    {
        SkeletonRobot.Show(Eat, then: () => SkeletonRobot.Show(Stay, loop: true));
        choice.JumpHome();
        choice.Node.Active = false;
        SelectRight();
    }

    public void SelectWrong()
    {
        if (m_isAnswered || HasAllStars || CurrentSay is not { } say)
            return;

        FlyStar(say.id, false);
        if (SkeletonRobot.PlayingOn() == Stay)
            SkeletonRobot.Show(Oops, then: () => SkeletonRobot.Show(Stay, loop: true));
    }

    protected override void OnWake() => Sole<UIWhatNext>.Instance = this;

    private Sprite? PictureOf(int statement) => m_randomSayList.ElementAtOrDefault(statement)?.sprite;

    private void SelectRight()
    {
        if (CurrentSay is not { } say)
            return;

        FlyStar(say.id, true)?.OnComplete += PlayGame;
        SayPrompt(say.yesSound);
        ImageNextDotted.OverrideSprite = say.sprite;
        RemoveGuideHand();
    }

    private void SetGuideHand()
    {
        if (CurrentSay is not { } say || !IsWaiting)
            return;

        var right = ImageSelect1.Sprite?.Name == say.sprite?.Name ? ImageSelect1 : ImageSelect2;
        GuidePieceTo(right.Node, ImageNextDotted.Node);
    }
}
