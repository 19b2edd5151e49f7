namespace Rezirov.Game.Games;

/// <summary>A face gets its eyes, ears, nose and mouth; each drawn part appears on it as its piece fades.</summary>
public sealed class UIMyFeatures : FacePartGame
{
    public override Image Target => Child<Image>("ImageFeatures");

    protected override float ThrobOf(string part) => part switch
    {
        "nose" => 0.5f,
        "mouth" => 0.6f,
        "eyes" => 0.95f,
        "ears" => 0.96f,
        _ => 1,
    };

    protected override void ShowPlaced(DragThePartPiece piece) =>
        Target.Node.Find(m_positionPrefix + piece.m_shape)?.Active = true;
}
