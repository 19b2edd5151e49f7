namespace Rezirov.Game.Home;

/// <summary>The sky layer of a tree, whose children are the flotage.</summary>
public sealed class UIMoonvineFlotagePlaceCtrl : Component
{
    public void Init(List<Level>? fa) => InitTreeLevelData(fa ?? []);

    /// <summary>Builds the saved pieces, except those that this release does not know.</summary>
    public void InitTreeLevelData(List<Level> fa)
    {
        foreach (var saved in fa)
        {
            if (ConfigFlotageModel.GetModel(saved.index) is not { } model)
                continue;

            var piece = UIMoonvineFlotageItemSelectCtrl.Create(model, Node);
            piece?.Node.AnchoredPosition = new Vector2(saved.pos.x, saved.pos.y);
        }
    }

    public List<Level> GetTreeLevelData() => Node.GetAllInChildren<PlacedPiece>().ConvertAll(piece => piece.ToLevel());
}
