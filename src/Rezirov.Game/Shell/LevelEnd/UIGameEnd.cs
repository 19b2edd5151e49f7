/*
 * Closes out a replayed level. Starting wires the finish button, grows the panel and plays the end
 * sound, while Refresh sets the caption through the base class.
 */
namespace Rezirov.Game.Shell;

/// <summary>The popup after a level that had been cleared before.</summary>
public sealed class UIGameEnd : UILevelEndBase, IUIRefresh
{
    private Node ImageCenter => Child();

    /// <summary>Takes the grade.</summary>
    public void Refresh(params object?[] data) => ShowGrade(data);

    protected override void OnWake() => AudioManager.Instance.StopEffect1();

    protected override void OnStart()
    {
        CanvasEventListener.Get(BtnFinish).onPointerClick = BtnFinishClick;
        GrowIn(ImageCenter);
        AudioManager.Instance.PlayEffect3("SecondTimeGameEnd");
        OfferSharing();
    }

    private void BtnFinishClick(PointerEvent pointer)
    {
        // Unhooked before closing, so that a second tap cannot run Close and Back again.
        CanvasEventListener.Get(BtnFinish).onPointerClick = null;
        UIManager.Instance.Close(UIPopupName.UIGameEnd, pointer);
        UIManager.Instance.Back();
    }
}
