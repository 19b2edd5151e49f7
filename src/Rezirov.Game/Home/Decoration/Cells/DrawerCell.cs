namespace Rezirov.Game.Home;

/// <summary>One entry of the drawer. Pressing it tells about its piece, and dragging pulls a copy out.</summary>
public abstract class DrawerCell : UIBaseInitItem, IScrollCell
{
    private PointerEvent? m_finger;
    private PlacedPiece? m_clone;

    /// <summary>The id of the furniture or flotage row that it shows.</summary>
    public int ItemId { get; private set; }

    protected UIMoonvineFurniture Drawer =>
        Node.GetInParents<UIMoonvineFurniture>() ?? throw new InvalidOperationException($"{Name} is not in the drawer.");

    /// <summary>The copies left in the drawer. It is below zero while a copy that is not paid for is out.</summary>
    protected int Remaining => Drawer.FreeCount(ItemId) - (m_clone is null ? 0 : 1);

    protected virtual bool CanDrag => Remaining > 0;
    protected Label TextInfo => Child<Label>();
    private Label TextNum => Child<Label>();
    private Node ImageInfo => Child();

    public void ScrollCellIndex(int index)
    {
        ItemId = Drawer.publicList[index];
        Init();
        CalculateCount();
    }

    public virtual void CalculateCount() => TextNum.Text = $"{Remaining}";

    /// <summary>Shows the piece of <see cref="ItemId"/>, in place of whatever the cell showed before.</summary>
    protected abstract void Init();

    protected abstract PlacedPiece? Clone(Node parent);

    protected virtual void OnPlaced(PlacedPiece piece)
    {
    }

    protected override void OnStart()
    {
        var listener = CanvasEventListener.Get(this);
        listener.onPointerDown = _ => ImageInfo.Active = true;
        listener.onPointerUp = _ => ImageInfo.Active = false;
        listener.onBeginDrag = OnBeginDrag;
        listener.onDrag = OnDrag;
        listener.onEndDrag = OnEndDrag;
    }

    // A cell that is scrolled away or left behind hears no more of its finger.
    protected override void OnDisable()
    {
        ImageInfo.Active = false;
        m_clone?.Node.Destroy();
        (m_finger, m_clone) = (null, null);
    }

    private void OnBeginDrag(PointerEvent pointer)
    {
        if (m_clone is not null || !CanDrag)
            return;

        (m_finger, m_clone) = (pointer, Clone(UIManager.Instance.UIRoot));
        m_clone?.PickUp();
        CalculateCount();
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (pointer == m_finger)
            m_clone?.CarryTo(pointer.Position);
    }

    private void OnEndDrag(PointerEvent pointer)
    {
        if (pointer != m_finger || m_clone is not { } piece)
            return;

        (m_finger, m_clone) = (null, null);
        if (piece.PutDown())
            OnPlaced(piece);
        Drawer.Recount(piece.ItemId);
    }
}
