namespace Rezirov.Game.Home;

/// <summary>A piece of flotage, which floats wherever it is let go.</summary>
public sealed class UIMoonvineFlotageItemSelectCtrl : PlacedPiece
{
    /// <summary>Builds a piece at its full size; null if its template is missing.</summary>
    public static UIMoonvineFlotageItemSelectCtrl? Create(ConfigFlotageModel model, Node parent)
    {
        var piece = UIBaseInit.CreateUIItem(model.PieceName, parent)?.Add<UIMoonvineFlotageItemSelectCtrl>();
        piece?.Init(model.id, isAnimated: true);
        return piece;
    }

    protected override void OnWake() => UIMoonvineFurniture.Instance?.FlotageEvent += SetActive;

    protected override void OnDestroy() => UIMoonvineFurniture.Instance?.FlotageEvent -= SetActive;

    protected override bool CheckPutHome(Vector2 screenPoint) => true;

    protected override void Settle(UIMoonvine tree)
    {
        Node.SetParent(tree.FlotageTransform, keepWorldPosition: true);
        Node.AnchoredPosition = Node.AnchoredPosition.WithX(UIUtility.GetPutPositionX(Screen.Size.X, Node));
    }
}
