namespace Rezirov.Game.UI;

// Where a piece comes to rest in a layer. The piece is the layer's child, and both are centred on their pivots.
public static partial class UIUtility
{
    public static void PutPosition(FurnitureType type, Node range, Node putThing)
    {
        Action<Node, Node>? rule = type switch
        {
            FurnitureType.Ceiling => PutCeilingPosition,
            FurnitureType.Wall => PutWallPosition,
            FurnitureType.FloorUp or FurnitureType.FloorMiddle => PutFloorPosition,
            FurnitureType.FloorPaper or FurnitureType.WallPaper => PutPaperPosition,
            _ => null,
        };
        rule?.Invoke(range, putThing);
    }

    /// <summary>The piece's x, pushed in just enough to lie inside the layer.</summary>
    public static float GetPutPositionX(Node range, Node putThing) => GetPutPositionX(range.Size.X, putThing);

    public static float GetPutPositionX(float range, Node putThing) =>
        PushIn(putThing.AnchoredPosition.X, putThing.Size.X, range);

    public static float GetPutPositionY(Node range, Node putThing) =>
        PushIn(putThing.AnchoredPosition.Y, putThing.Size.Y, range.Size.Y);

    /// <summary>The y at which the piece stands on the layer's bottom edge.</summary>
    public static float GetPutSidePositionY(Node range, Node putThing) => (putThing.Size.Y - range.Size.Y) / 2;

    public static void PutFloorPosition(Node range, Node putThing) =>
        putThing.AnchoredPosition = new Vector2(GetPutPositionX(range, putThing), GetPutSidePositionY(range, putThing));

    public static void PutCeilingPosition(Node range, Node putThing) =>
        putThing.AnchoredPosition = new Vector2(GetPutPositionX(range, putThing), -GetPutSidePositionY(range, putThing));

    public static void PutWallPosition(Node range, Node putThing) =>
        putThing.AnchoredPosition = new Vector2(GetPutPositionX(range, putThing), GetPutPositionY(range, putThing));

    public static void PutPaperPosition(Node range, Node putThing) => putThing.AnchoredPosition = Vector2.Zero;

    private static float PushIn(float centre, float size, float range)
    {
        float overhang = Math.Max(0, Math.Abs(centre) + ((size - range) / 2));
        return centre > 0 ? centre - overhang : centre + overhang;
    }
}
