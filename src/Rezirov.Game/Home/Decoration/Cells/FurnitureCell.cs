namespace Rezirov.Game.Home;

/// <summary>What the cells of ordinary and of special furniture share.</summary>
public abstract class FurnitureCell : DrawerCell
{
    public ConfigFurnitureModel Model =>
        ConfigFurnitureModel.GetModel(ItemId) ?? throw new InvalidOperationException($"There is no furniture {ItemId}.");

    protected Image ImageFurniture => Child<Image>();

    /// <summary>The masked window in which the picture shows.</summary>
    private Node Showcase => Child();

    protected override PlacedPiece? Clone(Node parent) => UIMoonvineFurnitureItemSelectCtrl.Create(Model, parent);

    /// <summary>Fits the piece into the cell. A whole paper would be a mere line, so a swatch of it shows.</summary>
    protected void ShowPicture()
    {
        ImageFurniture.Sprite = UIMoonvineFurnitureItemSelectCtrl.PictureOf(Model, Node);
        if (ImageFurniture.Sprite is not { Size: var size })
            return;

        bool isPaper = (FurnitureType)Model.type is FurnitureType.FloorPaper or FurnitureType.WallPaper;
        var fit = Showcase.Size / size;
        ImageFurniture.Node.Size = size * (isPaper ? Math.Max(fit.X, fit.Y) : Math.Min(fit.X, fit.Y));
        Showcase.Require<Mask>().Enabled = isPaper;
    }
}
