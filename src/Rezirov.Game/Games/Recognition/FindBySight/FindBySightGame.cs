namespace Rezirov.Game.Games;

/// <summary>A spoken question points at one of several things on screen, and the child taps it.</summary>
public abstract class FindBySightGame : UIBaseLevelGame
{
    /// <summary>The hand waits for the question to be asked.</summary>
    protected const float GuideHandDelay = 1;

    /// <summary>How far the large thing that a question is about swells.</summary>
    protected const float GentlePulse = 1.1f;

    private bool m_isStarFlying;

    /// <summary>The question that is open; none after the last star, even if the level has more questions than turns.</summary>
    protected ConfigAskLibraryModel? OpenAsk => HasAllStars ? null : CurrentAsk;

    public sealed override void PlayGame()
    {
        m_isStarFlying = false;
        NextTurn();
        if (!IsGameEnd && CurrentAsk is { } ask)
            PlayTurn(ask);
    }

    protected abstract void PlayTurn(ConfigAskLibraryModel ask);

    /// <summary>Takes away what was built for a turn, when its star has landed.</summary>
    protected virtual void ClearTurn()
    {
    }

    protected virtual string AnswerClip(ConfigAskLibraryModel ask) => ask.yesSound;

    /// <summary>Makes an object one of the turn's answers.</summary>
    protected void Offer(Node choice, bool right)
    {
        CanvasEventListener.Get(choice).onPointerClick = _ => PointerClick(choice, right);
        if (right)
            ShowGuideHand(choice, GuideHandDelay);
    }

    private void PointerClick(Node choice, bool right)
    {
        RemoveGuideHand();
        if (OpenAsk is not { } ask || (right && m_isStarFlying))
            return;

        var star = FlyStar(ask.id, right);
        if (!right)
            return;

        m_isStarFlying = true;
        AudioManager.Instance.Play(AnswerClip(ask));
        choice.Pulse();
        star?.OnComplete += ClearTurn;
        star?.OnComplete += PlayGame;
    }
}
