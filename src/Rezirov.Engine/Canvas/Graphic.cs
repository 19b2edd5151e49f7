namespace Rezirov.Engine.Canvas;

/// <summary>A component that draws and can be touched. Disabling it hides it alone; its object's children still draw.</summary>
/// <remarks>
/// The renderer draws again only where something changed, so every change to how a graphic looks must raise its
/// <see cref="Version"/>: a setter that changes the look calls <see cref="Changed"/>, and state that the graphic reads but does
/// not own is looked at in <see cref="NoteChanges"/>.
/// </remarks>
public abstract class Graphic : Component
{
    private long m_version;

    public Color Color
    {
        get;
        set => field = Changing(field, value);
    } = Color.White;

    [NotInTemplate]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether a touch stops here, however transparent the graphic is.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>
    /// Whether it is a curtain, such as a popup's dim: while it lies over the whole picture, what is behind it is drawn once
    /// and then stands as it was, however it changes, until the curtain goes.
    /// </summary>
    public bool Curtain
    {
        get;
        set => field = Changing(field, value);
    }

    /// <summary>Rises whenever the graphic comes to look otherwise in the same place.</summary>
    internal long Version
    {
        get
        {
            NoteChanges();
            return m_version;
        }
    }

    /// <summary>
    /// False for a graphic that may draw outside its object's rectangle, and so is never skipped as out of sight.
    /// </summary>
    protected internal virtual bool StaysInRect => true;

    /// <summary>
    /// Whether every pixel of the object's rectangle that it draws hides what lies behind, at the alpha it has.
    /// </summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>
    /// True while the graphic cannot tell whether it changed, as a running animation; it is then drawn every frame.
    /// </summary>
    protected internal virtual bool ChangesEveryFrame => false;

    protected internal abstract void Draw(DrawContext context);

    /// <summary>Whether a point of the object's own space is on this graphic.</summary>
    protected internal virtual bool Contains(Vector2 point, in Rect rect) => rect.Contains(point);

    /// <summary>
    /// All that drawing can touch, in the object's own space: the rectangle, and more for a graphic that draws outside it.
    /// Null where that cannot be told, which counts as the whole screen.
    /// </summary>
    protected internal virtual Rect? DrawnArea(in Rect rect) => rect;

    /// <summary>
    /// For a graphic that changes in parts, such as a skeleton that moves some of its bones: adds the areas of its own space
    /// where it differs from when this was last asked, before and after, and returns true. Asked once a frame while it stands
    /// in the same place. False, as here, has the whole graphic drawn again whenever it changes.
    /// </summary>
    protected internal virtual bool NoteChangedParts(List<Rect> parts) => false;

    /// <summary>Has the graphic drawn again where it stands.</summary>
    protected void Changed() => m_version++;

    /// <summary>For a setter: notes a change when the value differs from the old one, and returns it.</summary>
    protected T Changing<T>(T old, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(old, value))
            Changed();
        return value;
    }

    /// <summary>Looks at what the graphic shows but does not own, such as a list or a picture that may arrive late.</summary>
    protected virtual void NoteChanges()
    {
    }
}
