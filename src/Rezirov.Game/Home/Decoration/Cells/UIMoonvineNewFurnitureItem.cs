namespace Rezirov.Game.Home;

/// <summary>The cell of a special piece, which is only ever given. It leaves the drawer with its last copy.</summary>
public sealed class UIMoonvineNewFurnitureItem : FurnitureCell
{
    private Node SkeleFurnitureItem => Child();

    protected override void Init()
    {
        TextInfo.Text = Model.name;
        SkeleFurnitureItem.ClearAllChild();
        ImageFurniture.Node.Active = !Model.IsAnimated;
        if (!Model.IsAnimated)
            ShowPicture();
        else if (CreateUIItem(Model.PieceName, SkeleFurnitureItem) is { } preview)
            preview.LocalScale = new Vector2(UIMoonvineFurnitureItemSelectCtrl.AnimatedDrawerScale);
    }
}
