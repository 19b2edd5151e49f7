namespace Rezirov.Engine.Scene;

// Four spaces, all with y up. Local: canvas units from the parent's pivot. Anchored: the same from the anchors.
// World: 108 canvas units to one, centred. Screen: 1920 × 1080 from the bottom left corner.
public sealed partial class Node
{
    private static readonly Vector2 s_centre = new(0.5f);

    private float m_rotation;

    /// <summary>Where the pivot lies from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the span of the anchors; with both anchors on one point, the size itself.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 AnchorMin { get; set; } = s_centre;
    public Vector2 AnchorMax { get; set; } = s_centre;
    public Vector2 Pivot { get; set; } = s_centre;
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Degrees anticlockwise about z. Reads back as 0 to 360.</summary>
    public float Rotation
    {
        get => m_rotation;
        set => m_rotation = ((value % 360) + 360) % 360;
    }

    /// <summary>Degrees about the horizontal axis, seen without perspective.</summary>
    public float RotationX { get; set; }

    /// <summary>Degrees about the vertical axis, seen without perspective: 180 is a mirror.</summary>
    public float RotationY { get; set; }

    [NotInTemplate]
    public Vector2 Size
    {
        get => AnchorMin == AnchorMax ? SizeDelta : SizeIn(ParentRect);
        set => SizeDelta = value - (ParentRect.Size * (AnchorMax - AnchorMin));
    }

    /// <summary>The rectangle in this object's own space, whose origin is the pivot.</summary>
    public Rect Rect => RectOfSize(Size);

    /// <summary>The bottom left corner from the lower anchor. Setting it leaves the opposite corner in place.</summary>
    [NotInTemplate]
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner from the upper anchor. Setting it leaves the opposite corner in place.</summary>
    [NotInTemplate]
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set => SetOffsets(OffsetMin, value);
    }

    [NotInTemplate]
    public Vector2 LocalPosition
    {
        get => AnchorIn(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorIn(ParentRect);
    }

    /// <summary>The pivot in the world.</summary>
    [NotInTemplate]
    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    [NotInTemplate]
    public Vector2 ScreenPosition
    {
        get => Stage.Camera.WorldToScreen(Position);
        set => Position = Stage.Camera.ScreenToWorld(value);
    }

    /// <summary>The product of all scales from the root down; exact while nothing on the way is rotated and stretched.</summary>
    public Vector2 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector2.One);

    [NotInTemplate]
    public float WorldRotation
    {
        get => (Rotation + (Parent?.WorldRotation ?? 0)) % 360;
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Matrix3x2 LocalToWorld => Parent is null ? MatrixIn(ParentRect) : MatrixIn(ParentRect) * Parent.LocalToWorld;

    /// <summary>The upright box around the rectangle, in the world.</summary>
    public Rect WorldBounds => Rect.Transformed(LocalToWorld);

    /// <summary>A root is laid out as if the screen were its parent.</summary>
    internal Rect ParentRect => Parent?.Rect ?? new Rect(-Screen.Size / 2, Screen.Size);

    private (Vector2 Position, Vector2 Scale, float Rotation, Vector2 Size) WorldPlacement
    {
        get => (Position, WorldScale, WorldRotation, Size);
        set
        {
            var inherited = Parent?.WorldScale ?? Vector2.One;
            if (inherited.X != 0 && inherited.Y != 0)
                LocalScale = value.Scale / inherited;
            WorldRotation = value.Rotation;
            Size = value.Size;
            Position = value.Position;
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this object's own space; the origin while the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public Vector2 ScreenToLocal(Vector2 screenPoint) => ToLocal(Stage.Camera.ScreenToWorld(screenPoint));

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        LocalToWorld.GetDeterminant() != 0 && Rect.Contains(ScreenToLocal(screenPoint));

    /// <summary>Anchors this to all four sides of its parent.</summary>
    public void Stretch()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>For walks down the tree, which know the parent's rectangle already.</summary>
    internal Rect RectIn(in Rect parent) => RectOfSize(SizeIn(parent));

    internal Matrix3x2 MatrixIn(in Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(LocalScale);
        if (m_rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(m_rotation));
        if (RotationX != 0 || RotationY != 0)
        {
            var (sinX, cosX) = float.SinCosPi(RotationX / 180);
            var (sinY, cosY) = float.SinCosPi(RotationY / 180);
            matrix *= new Matrix3x2(cosY, 0, sinX * sinY, cosX, 0, 0);
        }

        matrix.Translation = AnchorIn(parent) + AnchoredPosition;
        return matrix;
    }

    private Rect RectOfSize(Vector2 size) => new(-size * Pivot, size);

    private Vector2 SizeIn(in Rect parent) => SizeDelta + (parent.Size * (AnchorMax - AnchorMin));

    private Vector2 AnchorIn(in Rect parent) => parent.Min + (parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot));

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }
}
