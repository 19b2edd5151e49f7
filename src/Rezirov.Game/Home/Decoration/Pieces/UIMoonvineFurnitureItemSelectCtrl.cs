namespace Rezirov.Game.Home;

/// <summary>A piece of furniture, which belongs in a room.</summary>
public sealed class UIMoonvineFurnitureItemSelectCtrl : PlacedPiece
{
    /// <summary>How much an animated piece is enlarged in the drawer, on top of its figure's own scale.</summary>
    public const float AnimatedDrawerScale = 1.5f;

    private const string PictureTemplate = "UIMoonvineFurnitureItemImage";

    private static readonly Vector2 s_drawerSize = new(170);

    private ConfigFurnitureModel? m_model;

    /// <summary>The room under the finger.</summary>
    private UIMoonvineFurniturePlaceCtrl? m_room;

    public ConfigFurnitureModel Model => m_model ?? throw new InvalidOperationException($"{Name} has not been given its row.");

    /// <summary>Builds a piece at its full size; null if its template is missing.</summary>
    public static UIMoonvineFurnitureItemSelectCtrl? Create(ConfigFurnitureModel model, Node parent)
    {
        var node = UIBaseInit.CreateUIItem(model.IsAnimated ? model.PieceName : PictureTemplate, parent);
        var piece = node?.Add<UIMoonvineFurnitureItemSelectCtrl>();
        piece?.Init(model);
        return piece;
    }

    /// <summary>
    /// A still piece's picture. Ordinary ones are in the drawer's sprite table or a visit's window's, which lies beyond the
    /// room's own.
    /// </summary>
    public static Sprite? PictureOf(ConfigFurnitureModel model, Node shownAt) => model.IsSpecial
        ? SpriteLoad.LoadAtlas(AtlasName.Furniture, model.PieceName)
        : (UIMoonvineFurniture.Instance?.Node ?? shownAt.GetInParents<TreeScreen>()?.Node ?? shownAt)
            .GetInParents<CanvasSprites>()?.Get(model.PieceName);

    /// <summary>Stands, hangs or centres the piece in the layer that holds it, as its type demands.</summary>
    public void Snap()
    {
        if (Node.Parent is { } layer)
            UIUtility.PutPosition((FurnitureType)Model.type, layer, Node);
    }

    protected override void SetOriginalSize(bool isOverDrawer)
    {
        base.SetOriginalSize(isOverDrawer);
        if (Figure is not null)
            Node.LocalScale = new Vector2(isOverDrawer ? AnimatedDrawerScale : 1);
        else if (isOverDrawer)
            Node.Size = s_drawerSize;
        else
            Node.Require<Image>().SetNativeSize();
    }

    protected override bool CheckPutHome(Vector2 screenPoint)
    {
        m_room = UIMoonvine.Instance?.TreeLoop.GetAllInChildren<UIMoonvineFurniturePlaceCtrl>()
            .Find(room => room.Area?.ContainsScreenPoint(screenPoint) == true);
        return m_room?.GetPlaceLayer(Model.type) is not null;
    }

    protected override void Settle(UIMoonvine tree)
    {
        // Only a piece fresh from the drawer keeps the height at which it is dropped.
        bool wasInRoom = Node.IsInside(tree.TreeLoop);
        Node.SetParent(m_room?.GetPlaceLayer(Model.type), keepWorldPosition: true);
        if (wasInRoom)
            Node.AnchoredPosition = Node.AnchoredPosition.WithY(0);
        Snap();
        UIMoonvine.GuideAfterFurniture(tree);
    }

    private void Init(ConfigFurnitureModel model)
    {
        m_model = model;
        Init(model.id, model.IsAnimated);
        if (model.IsAnimated)
            return;

        var picture = Node.Require<Image>();
        picture.Sprite = PictureOf(model, Node);
        picture.SetNativeSize();
    }
}
