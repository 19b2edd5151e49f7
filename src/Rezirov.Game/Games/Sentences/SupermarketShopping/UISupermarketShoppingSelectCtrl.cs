namespace Rezirov.Game.Games;

/// <summary>A bottle of the shop table. It flies after the finger and is solid while held, so it pushes the others aside.</summary>
public sealed class UISupermarketShoppingSelectCtrl : UIBaseSelectCtrl
{
    private static UISupermarketShopping? Screen => UISupermarketShopping.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        m_isKinematics = false;
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown += _ => OwnCollider.IsTrigger = false;
        listener.onPointerUp += _ => OwnCollider.IsTrigger = true;
    }

    /// <summary>Only the cart takes a bottle: passing over another bottle, or one already bought, is not a target.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Node == Screen?.PacketContainer)
            base.OnTriggerEnter(other);
    }

    protected override bool GetMatch() => Screen?.IsWanted(Node.Get<Image>()?.Sprite) == true;

    protected override void RighMatchAction() => Screen?.CheckColorMatch(Node);

    protected override void WrongMatchAction() => Screen?.WrongDrop();
}
