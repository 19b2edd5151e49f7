namespace Rezirov.Game.DevTools;

/// <summary>A popup for trying the tips by hand: a tap on its picture shows one.</summary>
public sealed class UITest : UIBaseInit
{
    private const string Tip = "测试一下~";

    /// <summary>The test popup while it exists.</summary>
    public static UITest? Instance => Sole<UITest>.Instance;

    private Node ImageTest => Child();

    protected override void OnWake()
    {
        Sole<UITest>.Instance = this;
        CanvasEventListener.Get(ImageTest).onPointerClick = _ => UIUtility.Tips(Tip);
    }

    protected override void OnDestroy()
    {
        if (Sole<UITest>.Instance == this)
            Sole<UITest>.Instance = null;
    }
}
