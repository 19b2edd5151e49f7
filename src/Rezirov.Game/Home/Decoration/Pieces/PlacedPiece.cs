namespace Rezirov.Game.Home;

/// <summary>
/// A piece of furniture or flotage, standing in the tree or being carried. While the drawer is open the child can move it or
/// put it back. A neighbour's tree has no drawer, so its pieces take no touches.
/// </summary>
public abstract class PlacedPiece : Component
{
    /// <summary>In front of the drawer and the top bar.</summary>
    private const int CarriedOrder = 10;

    private const string LandingSound = "AdsorptionEffect";

    private PointerEvent? m_finger;
    private bool m_canPlace;
    private Vector2 m_figureScale;

    /// <summary>The id of its furniture or flotage row.</summary>
    public int ItemId { get; private set; }

    /// <summary>What an animated piece shows; null for a still picture.</summary>
    protected Skeleton? Figure { get; private set; }

    private static UIMoonvineFurniture? Drawer => UIMoonvineFurniture.Instance;

    public static bool GetOpenState() => Drawer is { FurnitureOpenState: true };

    /// <summary>Whether the piece takes touches.</summary>
    public void SetActive(bool b) => Node.Require<Image>().TakesInput = b;

    public Level ToLevel() =>
        new() { index = ItemId, pos = new Position { x = Node.AnchoredPosition.X, y = Node.AnchoredPosition.Y } };

    public void PickUp()
    {
        Node.BringToFront();
        Node.GetOrAdd<SortingCanvas>().Order = CarriedOrder;
    }

    public void CarryTo(Vector2 screenPoint)
    {
        Node.ScreenPosition = screenPoint;
        bool isOverDrawer = Drawer?.DragInArea.ContainsScreenPoint(screenPoint) == true;
        SetOriginalSize(isOverDrawer);
        m_canPlace = !isOverDrawer && CheckPutHome(screenPoint);
    }

    /// <summary>Lets go. The piece settles where it is and the answer is true, or it finds no place and is gone.</summary>
    public bool PutDown()
    {
        if (!m_canPlace || UIMoonvine.Instance is not { } tree)
        {
            Node.Destroy();
            return false;
        }

        Node.Get<SortingCanvas>()?.Destroy();
        Settle(tree);
        SetActive(GetOpenState());
        AudioManager.Instance.Play(LandingSound);
        return true;
    }

    /// <summary>An animated piece's template holds its figure at the size that it has in the drawer.</summary>
    protected void Init(int id, bool isAnimated)
    {
        ItemId = id;
        SetActive(GetOpenState());
        if (!isAnimated)
            return;

        Figure = Node.Children[0].Require<Skeleton>();
        Figure.TakesInput = false;
        Figure.FitRectToFigure();
        m_figureScale = Figure.Node.LocalScale;
        Figure.Node.LocalScale = Vector2.One;
    }

    /// <summary>Gives the piece the size that it has in the drawer, or its full size.</summary>
    protected virtual void SetOriginalSize(bool isOverDrawer) =>
        Figure?.Node.LocalScale = isOverDrawer ? m_figureScale : Vector2.One;

    /// <summary>Whether the piece could be left at a point outside the drawer.</summary>
    protected abstract bool CheckPutHome(Vector2 screenPoint);

    /// <summary>Moves the piece into its layer, and to its resting place there.</summary>
    protected abstract void Settle(UIMoonvine tree);

    protected override void OnStart()
    {
        var listener = CanvasEventListener.Get(this);
        listener.onBeginDrag = OnBeginDrag;
        listener.onDrag = OnDrag;
        listener.onEndDrag = OnEndDrag;
    }

    private void OnBeginDrag(PointerEvent pointer)
    {
        if (!GetOpenState() || Node.Get<SortingCanvas>() is { IsDoomed: false })
            return;

        m_finger = pointer;
        PickUp();
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (pointer == m_finger)
            CarryTo(pointer.Position);
    }

    // A drag that has begun is finished even if another finger has closed the drawer meanwhile.
    private void OnEndDrag(PointerEvent pointer)
    {
        if (pointer != m_finger)
            return;

        m_finger = null;
        if (!PutDown())
            Drawer?.Recount(ItemId);
    }
}
