namespace Rezirov.Engine.Widgets;

/// <summary>Lets a finger or the wheel move a content object behind a viewport, and lets it glide on.</summary>
public class ScrollView
    : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float WheelStep = 120;
    private const float RestingSpeed = 1;
    private const float RestingGap = 0.05f;
    private const float RubberStiffness = 0.55f;

    /// <summary>The weight of the latest frame in the speed of a drag.</summary>
    private const float SpeedSmoothing = 0.25f;

    private bool? m_vertical;
    private PointerEvent? m_drag;
    private Vector2 m_grabOffset;
    private (Vector2 Position, Rect Content, Rect View)? m_reported;

    /// <summary>
    /// Raised with the normalised position at the end of a frame in which the content moved, whatever moved it.
    /// </summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>The object that moves. It lies under the viewport.</summary>
    public Node? Content { get; set; }

    /// <summary>The object through which the content shows; the scroll view's own unless another is set.</summary>
    public Node Viewport
    {
        get => field ?? Node;
        set;
    }

    public bool Horizontal { get; set; }

    /// <summary>Unless it is set, a view that does not scroll sideways scrolls up and down.</summary>
    public bool Vertical
    {
        get => m_vertical ?? !Horizontal;
        set => m_vertical = value;
    }

    /// <summary>Whether the viewport gets a <see cref="Mask"/> on waking.</summary>
    public bool Clips { get; set; } = true;

    public ScrollMovement Movement { get; set; }

    /// <summary>Roughly the seconds in which content springs back from beyond its end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that gliding content still has after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units a second.</summary>
    [NotInTemplate]
    public Vector2 Velocity { get; set; }

    public bool IsDragging => m_drag is not null;

    /// <summary>The move that would bring the content back inside its limits.</summary>
    public Vector2 Overscroll => OverscrollAfter(Vector2.Zero);

    /// <summary>From 0 at the left or bottom end to 1 at the right or top end, and on beyond them.</summary>
    [NotInTemplate]
    public Vector2 NormalizedPosition
    {
        get => new(NormalizedOn(0), NormalizedOn(1));
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    [NotInTemplate]
    public float HorizontalPosition
    {
        get => NormalizedOn(0);
        set => ScrollTo(0, value);
    }

    [NotInTemplate]
    public float VerticalPosition
    {
        get => NormalizedOn(1);
        set => ScrollTo(1, value);
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>From the content's space to the viewport's, without the rounding of a way through the world.</summary>
    private protected Matrix3x2 ContentToView
    {
        get
        {
            var matrix = Matrix3x2.Identity;
            for (var node = Content; node is not null && node != Viewport; node = node.Parent)
                matrix *= node.MatrixIn(node.ParentRect);
            return matrix;
        }
    }

    /// <summary>Content smaller than the viewport counts as filling it, and so rests on the side of its pivot.</summary>
    private Rect ContentBounds
    {
        get
        {
            if (Content is null)
                return Viewport.Rect;

            var bounds = Content.Rect.Transformed(ContentToView);
            var lacking = Vector2.Max(Vector2.Zero, Viewport.Size - bounds.Size);
            return new Rect(bounds.Min - (lacking * Content.Pivot), bounds.Size + lacking);
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEvent pointer) => StopMovement();

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (Content is null)
            return;

        m_drag = pointer;
        m_grabOffset = Content.AnchoredPosition - Viewport.ScreenToLocal(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer != m_drag || Content is null)
            return;

        var move = (m_grabOffset + Viewport.ScreenToLocal(pointer.Position) - Content.AnchoredPosition) * Axes;
        var back = OverscrollAfter(move);
        Content.AnchoredPosition += move + back - (Movement == ScrollMovement.Elastic ? Rubber(back) : Vector2.Zero);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer == m_drag)
            m_drag = null;
    }

    public void OnScroll(PointerEvent pointer)
    {
        // An ordinary wheel also moves a view that scrolls only sideways.
        var notches = Vertical ? -pointer.Scroll : new Vector2(pointer.Scroll.Y - pointer.Scroll.X, 0);
        var move = notches * WheelStep * Axes;
        Content?.AnchoredPosition += move + OverscrollAfter(move);
        StopMovement();
    }

    protected override void OnWake()
    {
        // The gaps between the content's pictures must take a drag too.
        if (!Node.Has<Graphic>())
            Node.Add<Image>().Color = Color.Clear;
        if (Clips)
            Viewport.GetOrAdd<Mask>();
    }

    protected override void OnDisable()
    {
        m_drag = null;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        if (Content is null)
            return;

        if (!IsDragging)
            Glide(Content);
        else if (Inertia && m_reported is { } last)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - last.Position) / Clock.DeltaTime, SpeedSmoothing);

        var state = (Content.AnchoredPosition, ContentBounds, Viewport.Rect);
        if (m_reported == state)
            return;

        m_reported = state;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    /// <summary>Brings the content's size up to date, so that a position set right after filling it holds.</summary>
    private protected virtual void MeasureContent() => Stage.Layouts.Settle();

    private void Glide(Node content)
    {
        var gap = Overscroll;
        Velocity = new Vector2(NextSpeed(Velocity.X, gap.X), NextSpeed(Velocity.Y, gap.Y)) * Axes;
        var move = Velocity * Clock.DeltaTime;
        if (Movement == ScrollMovement.Clamped && OverscrollAfter(move) is var back && back.Length() > RestingGap)
        {
            move += back;
            Velocity *= new Vector2(back.X == 0 ? 1 : 0, back.Y == 0 ? 1 : 0);
        }

        content.AnchoredPosition += move;
    }

    private float NextSpeed(float speed, float gap)
    {
        if (Movement == ScrollMovement.Elastic && Math.Abs(gap) > RestingGap)
        {
            // A critically damped spring, in the implicit form that is stable however stiff it is.
            float omega = 2 / Math.Max(Elasticity, Clock.DeltaTime);
            float damping = 1 + (omega * Clock.DeltaTime);
            return (speed + (omega * omega * gap * Clock.DeltaTime)) / (damping * damping);
        }

        return Inertia && Math.Abs(speed) > RestingSpeed ? speed * MathF.Pow(DecelerationRate, Clock.DeltaTime) : 0;
    }

    private Vector2 OverscrollAfter(Vector2 move)
    {
        if (Movement == ScrollMovement.Unrestricted)
            return Vector2.Zero;

        var (content, view) = (ContentBounds, Viewport.Rect);
        return (Vector2.Min(Vector2.Zero, view.Min - content.Min - move)
            + Vector2.Max(Vector2.Zero, view.Max - content.Max - move)) * Axes;
    }

    /// <summary>The part of a pull beyond the end that the content follows: ever less, and never a viewport's length.</summary>
    private Vector2 Rubber(Vector2 pull) =>
        pull * RubberStiffness / (Vector2.One + (Vector2.Abs(pull) * RubberStiffness / Vector2.Max(Vector2.One, Viewport.Size)));

    private float NormalizedOn(int axis)
    {
        var (content, view) = (ContentBounds, Viewport.Rect);
        float hidden = content.Size[axis] - view.Size[axis];
        return hidden > RestingGap ? (view.Min[axis] - content.Min[axis]) / hidden : 0;
    }

    private void ScrollTo(int axis, float normalized)
    {
        MeasureContent();
        var (content, view) = (ContentBounds, Viewport.Rect);
        float move = view.Min[axis] - (normalized * (content.Size[axis] - view.Size[axis])) - content.Min[axis];
        if (!float.IsFinite(move) || Math.Abs(move) <= RestingGap)
            return;

        Content?.AnchoredPosition += Vector2.Zero.WithElement(axis, move);
        Velocity = Velocity.WithElement(axis, 0);
    }
}
