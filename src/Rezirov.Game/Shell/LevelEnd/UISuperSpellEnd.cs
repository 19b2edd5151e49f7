/*
 * Ends a super-spell run with a caption picked at random rather than by grade; tapping the finish
 * button closes the popup and opens UIVELUNDO.
 */
namespace Rezirov.Game.Shell;

/// <summary>The popup after a super-spell run.</summary>
public sealed class UISuperSpellEnd : UILevelEndBase
{
    private readonly string[] m_finishTips = ["Good", "Great", "Super"];

    private Node ImageCenter => Child();

    /// <summary>
    /// GrowIn tweens to scale 1, so without this zero there would be no growth to see.
    /// </summary>
    protected override void OnWake() => ImageCenter.LocalScale = Vector2.Zero;

    protected override void OnStart()
    {
        FinishLabel.Text = Dice.Pick(m_finishTips);
        CanvasEventListener.Get(BtnFinish).onPointerClick = BtnFinishClick;
        GrowIn(ImageCenter);
    }

    private static void BtnFinishClick(PointerEvent pointer)
    {
        UIManager.Instance.Close(UIPopupName.UISuperSpellEnd, pointer);
        UIManager.Instance.Open(UIStatusName.UIVELUNDO);
    }
}
