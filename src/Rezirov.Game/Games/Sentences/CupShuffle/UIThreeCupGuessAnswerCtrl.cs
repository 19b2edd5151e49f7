namespace Rezirov.Game.Games;

/// <summary>
/// An answer balloon of the cup game, judged by its text. The bubble over the questioned cup is its one target.
/// </summary>
public sealed class UIThreeCupGuessAnswerCtrl : UIBaseSelectCtrl
{
    private const float OntoTargetSeconds = 0.2f;

    private static UIThreeCupGuess? Screen => UIThreeCupGuess.Instance;

    private string? AnswerText => Node.GetInChildren<Label>()?.Text;

    /// <summary>Back home, at rest: a burst balloon has been falling.</summary>
    public void ResetPosition()
    {
        m_rigidbody2d.Velocity = Vector2.Zero;
        m_rigidbody2d.Position = m_originalPosition;
    }

    /// <summary>
    /// The drag takes the pointer-down of the balloon; the answer's sound, which the screen set there first, is kept.
    /// </summary>
    protected override void OnStart()
    {
        var listener = CanvasEventListener.Get(this);
        var answerSound = listener.onPointerDown;
        base.OnStart();
        listener.onPointerDown += answerSound;
    }

    protected override bool GetMatch() => Screen?.CheckMatch(AnswerText) == true;

    /// <summary>A drop that the bubble does not take is a miss.</summary>
    protected override void GoPointUp(PointerEvent pointer)
    {
        if (m_collider is not null && Screen?.TakeAnswer() != true)
            m_collider = null;
        base.GoPointUp(pointer);
    }

    protected override void RighMatchAction()
    {
        if (Screen is not { QuestionedCup.askModel: { } ask } screen)
            return;

        screen.AnswerRight(ResetPosition, Node);
        screen.FlyStar(ask.id, true);
    }

    /// <summary>The balloon goes onto the bubble, where it bursts, instead of home.</summary>
    protected override void WrongMatchAction()
    {
        if (Screen is not { QuestionedCup.askModel: { } ask } screen)
            return;

        m_rigidbody2dTween.Kill();
        var target = m_cacheCollider?.Node.Position ?? Node.Position;
        m_rigidbody2dTween = m_rigidbody2d.TweenPosition(target, OntoTargetSeconds).OnComplete(() => OwnCollider.Enabled = true);
        screen.AnswerWrong(ResetPosition, Node);
        screen.FlyStar(ask.id, false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_originalPosition != Vector2.Zero)
            ResetPosition();
    }
}
