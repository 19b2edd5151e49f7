namespace Rezirov.Game.Games;

/// <summary>A shutter that swings out from its hinge, which is its pivot, when it comes back into view.</summary>
public sealed class Shutter : Component
{
    private const float SwingSeconds = 0.25f;
    private const float EdgeOnWidth = 0.2f;

    /// <summary>Off for a shutter that is in place when its window is built, and must not give the picture away.</summary>
    public bool swingsIn = true;

    protected override void OnEnable()
    {
        if (!swingsIn)
            return;

        Node.KillTweens();
        Node.LocalScale = new Vector2(EdgeOnWidth, 1);
        Node.TweenScaleX(1, SwingSeconds).Ease(Ease.OutBack);
    }

    protected override void OnDisable() => swingsIn = true;
}
