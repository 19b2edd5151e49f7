namespace Rezirov.Game.Games;

/// <summary>
/// A product on the shop table. It flies after the finger and is solid while held, so that it pushes the others aside;
/// at rest it is a trigger again. Only the bag takes it.
/// </summary>
public abstract class ShopProductSelectCtrl : UIBaseSelectCtrl
{
    protected static SupermarketShoppingGame? Screen => SupermarketShoppingGame.Instance;

    /// <summary>
    /// Passing over another product, or one already in the bag, finds no target; and the bag is one only for a product dragged
    /// onto it: the copy that lies in it since it was bought meets it at once, and a tap on the copy is no drop.
    /// </summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Node == Screen?.PacketContainer && m_isPointDown)
            base.OnTriggerEnter(other);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_isKinematics = false;
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown += _ => OwnCollider.IsTrigger = false;
        listener.onPointerUp += _ => OwnCollider.IsTrigger = true;
    }

    protected override bool GetMatch() => Screen?.IsWanted(Node) == true;

    protected override void RighMatchAction() => Screen?.CheckMatch(Node);

    protected override void WrongMatchAction() => Screen?.WrongDrop();
}
