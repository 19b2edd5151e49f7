namespace Rezirov.Game.Games;

/// <summary>A picture on the shelf, named by its word's id. The machine takes any of them; the window judges it there.</summary>
public sealed class UILaboratorySelectCtrl : UIBaseSelectCtrl
{
    /// <summary>Sends the picture back to the shelf.</summary>
    public void WrongTween() => WrongRigibodyTween();

    protected override void OnStart()
    {
        base.OnStart();
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown += PickUp;
        listener.onPointerUp += _ => UILaboratory.Instance?.SetPictureHeld(false);
    }

    protected override bool GetMatch() => m_cacheCollider?.Node == UILaboratory.Instance?.Trigger;

    protected override void RighMatchAction() => UILaboratory.Instance?.CheckMatch(this);

    protected override void WrongMatchAction()
    {
    }

    private void PickUp(PointerEvent pointer)
    {
        Node.BringToFront();
        AudioManager.Instance.PlayUI1(Name, force: false);
        UILaboratory.Instance?.SetPictureHeld(true);
    }
}
