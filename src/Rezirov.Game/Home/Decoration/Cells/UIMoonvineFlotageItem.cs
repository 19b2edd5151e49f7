namespace Rezirov.Game.Home;

/// <summary>The cell of a piece of flotage. It leaves the drawer with its last copy.</summary>
public sealed class UIMoonvineFlotageItem : DrawerCell
{
    public ConfigFlotageModel Model =>
        ConfigFlotageModel.GetModel(ItemId) ?? throw new InvalidOperationException($"There is no flotage {ItemId}.");

    private Node SkeleItem => Child();

    protected override void Init()
    {
        TextInfo.Text = Model.name;
        SkeleItem.ClearAllChild();
        CreateUIItem(Model.PieceName, SkeleItem);
    }

    protected override PlacedPiece? Clone(Node parent) => UIMoonvineFlotageItemSelectCtrl.Create(Model, parent);
}
