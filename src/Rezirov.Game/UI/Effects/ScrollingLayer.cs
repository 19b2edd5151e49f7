namespace Rezirov.Game.UI;

/// <summary>Scrolls a picture to the left without end. The picture has to repeat after the width of the screen.</summary>
public sealed class ScrollingLayer : Component
{
    private const float PassSecondsAtSpeedOne = 10;

    /// <summary>What scrolls; the layer's own object if none is set.</summary>
    public Graphic? mainRenderer;

    /// <summary>
    /// At 1 the picture moves a screen width in ten seconds. That time is divided by it, so at 0 the layer stands still and says
    /// so.
    /// </summary>
    public float startingSpeed = 1;

    /// <summary>Kept for the layer's owner. The speed does not depend on it.</summary>
    public float speedMultiplier;

    public bool paused;

    private Tween? m_tween;

    public void SetPauseState(bool state)
    {
        paused = state;
        if (paused)
            m_tween.Pause();
        else
            m_tween.Resume();
    }

    public void UpdateSpeedMultiplier(float n) => speedMultiplier = n;

    /// <summary>The layer counts as paused, yet scrolls until its owner really pauses it.</summary>
    protected override void OnStart()
    {
        (speedMultiplier, paused) = (1, true);
        if (startingSpeed == 0)
        {
            Debuger.LogError($"The scrolling layer {Node.Path} has no speed.");
            return;
        }

        var picture = mainRenderer?.Node ?? Node;
        m_tween = picture.TweenAnchoredX(picture.AnchoredPosition.X - Screen.Width, PassSecondsAtSpeedOne / startingSpeed)
            .Ease(Ease.Linear)
            .Loops(Tween.Forever);
    }

    protected override void OnDestroy() => m_tween.Kill();
}
