namespace Rezirov.Game.Games;

/// <summary>A grey clock tower is mended shape by shape, and shows its colours when all are in place.</summary>
public sealed class UIBigBen : DragThePartGame
{
    public override Image Target => Child<Image>("ImageBigBenGrey");

    private Node BigBenNormal => Child("ImageBigBenNormal");

    public override void Refresh()
    {
        BigBenNormal.Active = false;
        base.Refresh();
    }

    public override Vector2 RightPositionOf(string part) => GetShapePosition(part).Position;

    public override void OnPiecePressed(DragThePartPiece piece)
    {
        AudioManager.Instance.PlayUI1(piece.m_shape, force: false);
        base.OnPiecePressed(piece);
    }

    protected override bool FadesPlacedPieces => false;

    protected override void ShowFinished() => BigBenNormal.Active = true;
}
