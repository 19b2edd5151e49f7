namespace Rezirov.Game.Home;

/// <summary>The furniture of one room: an area that takes drops, and a layer for each type of piece.</summary>
public sealed class UIMoonvineFurniturePlaceCtrl : Component
{
    public Node? m_area;
    public Node? m_wall;
    public Node? m_floorUp;
    public Node? m_floorMiddle;
    public Node? m_ceiling;
    public Node? m_floorPaper;
    public Node? m_wallPaper;

    /// <summary>The id of the room's monster.</summary>
    public int m_layerId;

    public Node? Area => m_area;

    public void Init(int layerId, Tree? tree)
    {
        m_layerId = layerId;
        if (tree is not null)
            InitTreeLevelData(tree);
    }

    /// <summary>Builds the saved pieces, except those that this release does not know.</summary>
    public void InitTreeLevelData(Tree tree)
    {
        foreach (var saved in tree.level)
        {
            if (ConfigFurnitureModel.GetModel(saved.index) is not { } model || GetPlaceLayer(model.type) is not { } layer)
                continue;

            var piece = UIMoonvineFurnitureItemSelectCtrl.Create(model, layer);
            piece?.Node.AnchoredPosition = new Vector2(saved.pos.x, saved.pos.y);

            // The server furnishes the story characters' rooms without knowing any sizes.
            piece?.Snap();
        }
    }

    public Tree GetTreeLevelData() =>
        new() { levelId = m_layerId, level = Node.GetAllInChildren<PlacedPiece>().ConvertAll(piece => piece.ToLevel()) };

    public Node? GetPlaceLayer(int type) => (FurnitureType)type switch
    {
        FurnitureType.Ceiling => m_ceiling,
        FurnitureType.Wall => m_wall,
        FurnitureType.FloorUp => m_floorUp,
        FurnitureType.FloorMiddle => m_floorMiddle,
        FurnitureType.FloorPaper => m_floorPaper,
        FurnitureType.WallPaper => m_wallPaper,
        _ => null,
    };
}
