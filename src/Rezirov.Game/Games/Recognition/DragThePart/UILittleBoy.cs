namespace Rezirov.Game.Games;

/// <summary>A boy's face waits for its eye, ear, nose and mouth.</summary>
public sealed class UILittleBoy : FacePartGame
{
    public override Image Target => Child<Image>("ImageLittleBoy");

    /// <summary>The faint drawing of the part comes into full colour.</summary>
    protected override void ShowPlaced(DragThePartPiece piece) =>
        GetShapePosition(piece.m_shape).Get<Image>()?.Color = Color.White;

    protected override float ThrobOf(string part) => part switch
    {
        "nose" => 0.5f,
        "mouth" => 0.6f,
        "eye" => 0.95f,
        "ear" => 0.96f,
        _ => 1,
    };
}
