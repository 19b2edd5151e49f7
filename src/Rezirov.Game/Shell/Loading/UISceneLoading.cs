namespace Rezirov.Game.Shell;

/// <summary>A curtain that slides in, switches screens under its cover, and slides out when asked to.</summary>
public sealed class UISceneLoading : UIBaseInit, IUIRefresh
{
    private const float SlideSeconds = 1;

    private float m_startTime;

    public static UISceneLoading? Instance => Sole<UISceneLoading>.Instance;

    private Node ImageBg => Child();

    /// <summary>Takes the screen to switch to.</summary>
    public void Refresh(params object?[] data) => TweenBgStart(Convert.ToInt32(data[0], null));

    public void TweenBgStart(int state)
    {
        m_startTime = Clock.Time;
        ImageBg.LocalPosition = new Vector2(-Screen.Width, 0);
        ImageBg.TweenLocalX(0, SlideSeconds).Ease(Ease.OutCubic).OnComplete(() =>
        {
            UIManager.Instance.Open((UIStatusName)state);
            Node.BringToFront();
        });
    }

    /// <summary>Slides out and closes, but not before the curtain has come in.</summary>
    public void TweenBgEnd() => After(Wait.Until(() => Clock.Time - m_startTime >= SlideSeconds), () =>
        ImageBg.TweenLocalX(Screen.Width, SlideSeconds).Ease(Ease.InCubic).OnComplete(UIManager.Instance.Close));

    protected override void OnWake() => Sole<UISceneLoading>.Instance = this;
}
