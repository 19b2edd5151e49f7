namespace Rezirov.Game.Games;

// How a game tells the child what to do: the guide hand of a first play, and the spoken prompt.
public abstract partial class UIBaseLevelGame
{
    private const string GuideHandTemplate = "GuideHandAnimationItem";
    private const string MovingHandTemplate = "GuideHandMoveItem";

    private Node? m_guideHand;

    /// <summary>The guide's move, of the hand or of the piece itself, which a press on a piece stops.</summary>
    private Tween? m_guideMove;

    /// <summary>Raised with the length in seconds of a prompt that has begun to sound.</summary>
    public event Action<float>? Prompted;

    /// <summary>Speaks a clip over whatever else sounds, and returns its length: 0 if it is missing.</summary>
    public float SayPrompt(string clip)
    {
        float seconds = AudioManager.Instance.Play(clip)?.Clip?.Length ?? 0;
        Prompted?.Invoke(seconds);
        return seconds;
    }

    /// <summary>Speaks a clip for a replay button: not while the last replay or a star still sounds.</summary>
    public void ReplayPrompt(string? clip)
    {
        if (clip is not null)
            AudioManager.Instance.PlayEffect1(clip, force: false);
    }

    /// <summary>On a first play, puts the tapping hand on the middle of <paramref name="target"/>, as its last child.</summary>
    protected void ShowGuideHand(Node target, float delay = 0)
    {
        RemoveGuideHand();
        if (!IsFirstPlay || CreateUIItem(GuideHandTemplate, target) is not { } hand)
            return;

        m_guideHand = hand;
        hand.Active = delay <= 0;
        if (!hand.Active)
            After(delay, () => hand.IfAlive()?.Active = true);
    }

    /// <summary>On a first play, shows a hand that glides from a piece to its target over and over.</summary>
    protected void ShowMovingGuideHand(Node piece, Node target, float seconds = 3)
    {
        RemoveGuideHand();
        if (!IsFirstPlay || CreateUIItem(MovingHandTemplate, Node) is not { } hand)
            return;

        m_guideHand = hand;
        hand.Position = piece.Position;
        m_guideMove = hand.TweenPosition(target.Position, seconds).Ease(Ease.Linear).Loops(Tween.Forever);
    }

    /// <summary>
    /// On a first play, puts the tapping hand on the piece, brings the piece to the front, and moves the piece itself to its
    /// target over and over, the hand riding on it.
    /// </summary>
    protected void GuidePieceTo(Node piece, Node target, float seconds = 3)
    {
        RemoveGuideHand();
        if (!IsFirstPlay || CreateUIItem(GuideHandTemplate, piece) is not { } hand)
            return;

        m_guideHand = hand;
        piece.BringToFront();
        m_guideMove = piece.TweenPosition(target.Position, seconds).Ease(Ease.Linear).Loops(Tween.Forever);
    }

    /// <summary>Stops the guide's move where it is. The hand stays on the screen until it is removed.</summary>
    protected void HoldGuideHand()
    {
        m_guideMove.Kill();
        m_guideMove = null;
    }

    protected void RemoveGuideHand()
    {
        HoldGuideHand();
        m_guideHand.IfAlive()?.Destroy();
        m_guideHand = null;
    }
}
