/*
 * Turns drags of the pen into a fill share between 0 and 1, measured as the angle around the
 * shape's centre from the pen's starting direction. OnStart records that direction and the
 * outline, Trace advances the fill and moves the pen, and OnUpdate turns the pen to suit. Near a
 * full turn, Complete locks the drawing and starts the flight that ends by opening the game's box.
 */
namespace Rezirov.Game.Games;

/// <summary>
/// One shape to trace. The colour behind the pen fills anticlockwise as far as the pen has gone round the centre; it
/// never shrinks, and the shape cannot be closed by going backwards from the start.
/// </summary>
public sealed class UIDrawShapeItem : UIBaseInit
{
    private const float FullTurn = 360;
    private const float Done = 0.95f;
    private const float BackwardsAtStart = 0.5f;
    private const float StartingOut = 0.1f;
    private const float SwellScale = 1.1f;
    private const float SwellSeconds = 0.5f;
    private const float FlyingScale = 0.2f;
    private const float FlySeconds = 1;
    private const float VanishSeconds = 0.3f;

    public float m_rotationOriginalZ;

    public bool m_drawingCtrl = true;

    public Vector2 m_vectorOriginal;

    private Vector2[]? m_outline;

    private Node ShapeGrey => Child("ImageShapeGrey");
    private Image ShapeNormal => Child<Image>("ImageShapeNormal");
    private Node DrawingDirection => Child("ImageDrawingDirection");
    private BaseDrawPoints DrawCircl => Child<BaseDrawPoints>("ImageDrawLine");
    private Image Shape => Child<Image>("ImageShape");

    private static UIDrawShape? Game => UIDrawShape.Instance;

    public void SetDrawingCtrl(bool active) => m_drawingCtrl = active;

    protected override void OnStart()
    {
        m_rotationOriginalZ = DrawingDirection.WorldRotation;
        Shape.Node.Active = false;
        ShapeNormal.FillAmount = 0;
        m_drawingCtrl = true;
        DrawingDirection.TweenScale(1.3f, 0.5f).Loops(Tween.Forever, LoopKind.Yoyo);
        // Must be read before any drag, because Trace moves the pen and every angle is measured
        // from this first direction.
        m_vectorOriginal = DrawingDirection.Position - ShapeNormal.Node.Position;
        m_outline = DrawCircl.GetPoints();
        CanvasEventListener.Get(DrawingDirection).onDrag = Trace;
    }

    /// <summary>
    /// Rotation follows from the fill each frame, so a quarter filled adds 90 degrees; a rotation
    /// set elsewhere would be overwritten.
    /// </summary>
    protected override void OnUpdate() => DrawingDirection.Rotation = (FullTurn * ShapeNormal.FillAmount) + m_rotationOriginalZ;

    private void Trace(PointerEvent pointer)
    {
        if (!m_drawingCtrl || m_outline is null)
            return;

        var v = pointer.WorldPosition - ShapeNormal.Node.Position;
        float angle = float.RadiansToDegrees(
            MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(m_vectorOriginal), Vector2.Normalize(v)), -1, 1)));
        // Acos yields only 0 to 180 degrees, so the cross product's sign picks the side. From a
        // start of (0, 1), a pen at (-1, 0) gives 90 degrees and share 0.25; at (1, 0) it gives
        // 270 and 0.75.
        float cross = (m_vectorOriginal.X * v.Y) - (m_vectorOriginal.Y * v.X);
        float share = (cross < 0 ? FullTurn - angle : angle) / FullTurn;
        float fill = ShapeNormal.FillAmount;
        // At fill 0, a share of 0.75 is refused as a backward start. A pen exactly on the centre
        // gives NaN, which passes both comparisons and needs its own test.
        if ((share > BackwardsAtStart && fill < StartingOut) || share < fill || float.IsNaN(share))
            return;

        Game?.StopGuide();
        ShapeNormal.FillAmount = share;
        DrawingDirection.Position = PointAlong(m_outline, share);
        // True above a share of 0.95, or 342 degrees, so the child need not close the loop
        // exactly.
        if (1 - share < 1 - Done)
            Complete();
    }

    /// <summary>The point at that share of the outline's length.</summary>
    private static Vector2 PointAlong(Vector2[] outline, float share)
    {
        // For segments of 10 and 30 and a share of 0.5, 20 is left; the first segment takes 10,
        // and the point lies a third along the second.
        float left = share * outline.Zip(outline.Skip(1), Vector2.Distance).Sum();
        for (int i = 1; i < outline.Length; i++)
        {
            float length = Vector2.Distance(outline[i - 1], outline[i]);
            if (left <= length && length > 0)
                return Vector2.Lerp(outline[i - 1], outline[i], left / length);
            left -= length;
        }

        // Reached when rounding leaves a remainder after the last segment.
        return outline[^1];
    }

    /// <summary>The shape is said, swells, and flies small into the keyhole.</summary>
    private void Complete()
    {
        // Locks first, so further drag events cannot complete the shape twice.
        m_drawingCtrl = false;
        DrawingDirection.Active = ShapeGrey.Active = ShapeNormal.Node.Active = false;
        Shape.Node.Active = true;
        if (Game?.CurrentWord is { } word)
            AudioManager.Instance.Play(word.id);

        StartRoutine(FlyIntoTheKeyhole(Shape.Node));
    }

    private IEnumerator<Wait> FlyIntoTheKeyhole(Node shape)
    {
        yield return Wait.For(shape.TweenScale(SwellScale, SwellSeconds).Loops(2, LoopKind.Yoyo));
        // Not awaited, so the shrinking runs alongside the flight of equal length.
        shape.TweenScale(FlyingScale, FlySeconds);
        yield return Wait.For(shape.TweenPosition(Game?.LockHole.Node.Position ?? shape.Position, FlySeconds));
        yield return Wait.For(shape.TweenScale(0, VanishSeconds));
        // Comes last because the box leads to the next turn, which clears the board holding this
        // item.
        Game?.OpenBox();
    }
}
