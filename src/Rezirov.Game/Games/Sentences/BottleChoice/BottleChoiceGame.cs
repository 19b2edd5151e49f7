namespace Rezirov.Game.Games;

/// <summary>
/// Bottles drop onto the shelf, a sentence is heard, and the child drags the piece that completes it onto a bottle. A right
/// drop earns a star and, once the bottles have pulsed and the star has landed, the next turn; a wrong one a wrong star.
/// The three games differ in what the bottles and pieces say, and in when they speak and guide.
/// </summary>
public abstract class BottleChoiceGame : UIBaseLevelGame
{
    protected const string BottlePrefix = "ImageBottle";
    protected const float PulseScale = 1.3f;
    protected const float PulseSeconds = 0.5f;

    private const float DropSeconds = 0.5f;
    private const float UprightSeconds = 0.2f;
    private const string LandingSound = "BottleClink";

    /// <summary>From a right drop until the next turn: the turn is answered, and no piece counts again.</summary>
    private bool m_isAnswered;

    private bool m_haveBottlesLanded;

    public static BottleChoiceGame? Instance => Sole<BottleChoiceGame>.Instance;

    /// <summary>The bottles stand and the turn waits for its answer.</summary>
    public bool IsWaiting => m_haveBottlesLanded && !m_isAnswered && !HasAllStars && TurnId is not null;

    /// <summary>Where the answer goes: the guide's destination, and what shakes while a piece is held.</summary>
    public abstract Node TargetBottle { get; }

    protected abstract int BottleCount { get; }

    protected abstract float DropFromY { get; }

    /// <summary>The id that answers are recorded under; null once the turns have run out.</summary>
    protected abstract string? TurnId { get; }

    /// <summary>The clip that the sound button repeats.</summary>
    protected abstract string? RepeatClip { get; }

    /// <summary>The shake and the press pulse, which the game's pieces share.</summary>
    protected abstract PieceTweens SharedMoves { get; }

    /// <summary>Whether the sound button's holder comes to the front, over the bottles that drop past it.</summary>
    protected virtual bool RaisesSoundButton => true;

    protected Node AudioButton => Child();

    protected IEnumerable<Node> Bottles => Enumerable.Range(1, BottleCount).Select(n => Child($"{BottlePrefix}{n}"));

    public override void Refresh()
    {
        CanvasEventListener.Get(AudioButton).onPointerClick = _ =>
        {
            if (!HasAllStars)
                ReplayPrompt(RepeatClip);
        };
        if (RaisesSoundButton)
            AudioButton.Parent?.BringToFront();
    }

    public sealed override void PlayGame()
    {
        RemoveGuideHand();
        (m_isAnswered, m_haveBottlesLanded) = (false, false);
        NextTurn();
        if (IsGameEnd || TurnId is null)
        {
            EndGame();
            return;
        }

        SetUpTurn();
        TweenMoveBottles();
    }

    /// <summary>Whether the piece completes the sentence. It asks only: the guide uses it to find the right piece.</summary>
    public abstract bool CheckMatch(BottlePiece piece);

    /// <summary>
    /// Judges a release over a bottle or another piece. Once a turn is answered, nothing counts until the next.
    /// </summary>
    public bool Judge(BottlePiece piece)
    {
        if (m_isAnswered || HasAllStars || TurnId is null)
            return false;

        OnJudged();
        m_isAnswered = CountsAsRight(piece);
        if (m_isAnswered)
            RemoveGuideHand();
        return m_isAnswered;
    }

    /// <summary>The piece has snapped onto a bottle after a right release.</summary>
    public abstract void RightDrop(BottlePiece piece);

    public void WrongDrop()
    {
        if (!m_isAnswered && !HasAllStars && TurnId is { } id)
            FlyStar(id, false);
    }

    /// <summary>A press sounds the piece and pulses it; the first press of a turn also sets the target bottle shaking.</summary>
    public void Press(BottlePiece piece)
    {
        piece.PlayAudio(piece.Text);
        OnPress(piece);
        if (SharedMoves.Effect.IsPlaying())
            return;

        SharedMoves.Effect = piece.GraphEffect(piece.Node);
        if (SharedMoves.Shake.IsPlaying())
            return;

        HoldGuideHand();
        SharedMoves.Shake = piece.BottleShake(TargetBottle);
    }

    protected override void OnWake() => Sole<BottleChoiceGame>.Instance = this;

    /// <summary>Shows the turn's picture and sentence and deals the pieces' texts.</summary>
    protected abstract void SetUpTurn();

    /// <summary>Whether a release of the piece counts as right, which may ask more than whether its word fits.</summary>
    protected virtual bool CountsAsRight(BottlePiece piece) => CheckMatch(piece);

    protected virtual void OnBottlesDropped()
    {
    }

    protected virtual void OnPress(BottlePiece piece)
    {
    }

    protected virtual void OnJudged()
    {
    }

    /// <summary>After the last star nothing more meets a bottle or a piece.</summary>
    protected virtual void EndGame() => Node.GetAllInChildren<BoxCollider>().ForEach(collider => collider.Enabled = false);

    /// <summary>Off while the bottles pulse after a right drop; the next drop turns them on again.</summary>
    protected void SetBottleColliders(bool enabled)
    {
        foreach (var bottle in Bottles)
            bottle.Get<BoxCollider>()?.Enabled = enabled;
    }

    /// <summary>Records the right answer and returns whether its star is still in the air.</summary>
    protected Func<bool> FlyRightStar()
    {
        bool isLanded = false;
        if (TurnId is { } id && FlyStar(id, true) is { } flight)
            flight.OnComplete += () => isLanded = true;
        else
            isLanded = true;
        return () => isLanded;
    }

    /// <summary>Opens the next turn after a pause, and never before the right star has landed, which it must count.</summary>
    protected void DelayShowOne(float seconds, Func<bool> isStarLanded, Action? afterwards = null) =>
        After(seconds, () => After(Wait.Until(isStarLanded), () =>
        {
            StopShake();
            PlayGame();
            afterwards?.Invoke();
        }));

    /// <summary>Stops the target bottle's shake, and stands it up again.</summary>
    protected void StopShake()
    {
        if (!SharedMoves.Shake.IsPlaying())
            return;

        SharedMoves.Shake.Kill();
        TargetBottle.TweenRotation(0, UprightSeconds);
    }

    protected Tween PulseBottles(IEnumerable<Node> bottles)
    {
        var pulses = this.TweenSequence();
        foreach (var bottle in bottles)
            pulses.Insert(0, bottle.TweenScale(PulseScale, PulseSeconds).Loops(2, LoopKind.Yoyo));
        return pulses;
    }

    protected void ShowOnBottle(Node bottle, float alpha, string text)
    {
        if (bottle.Get<Image>() is { } glass)
            glass.Color = Color.White.WithAlpha(alpha);
        if (bottle.GetInChildren<Label>() is { } label)
            label.Text = text;
    }

    /// <summary>On a first play, the right piece, a hand on it, glides to the target bottle.</summary>
    protected void GuideRightPieces()
    {
        if (!IsWaiting)
            return;

        foreach (var piece in Node.GetAllInChildren<BottlePiece>().Where(CheckMatch))
            GuidePieceTo(piece.Node, TargetBottle);
    }

    /// <summary>Drops the bottles in from above, and returns the last one's fall.</summary>
    private Tween? TweenMoveBottles()
    {
        SharedMoves.Shake.Kill();
        Tween? last = null;
        foreach (var bottle in Bottles)
        {
            bottle.Get<BoxCollider>()?.Enabled = true;
            bottle.AnchoredPosition = bottle.AnchoredPosition.WithY(DropFromY);
            last = bottle.TweenAnchoredY(0, DropSeconds).Ease(Ease.OutBack);
        }

        last.OnComplete(() =>
        {
            TargetBottle.Rotation = 0;
            m_haveBottlesLanded = true;
            AudioManager.Instance.Play(LandingSound);
            OnBottlesDropped();
        });
        return last;
    }
}
