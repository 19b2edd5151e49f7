namespace Rezirov.Engine.Canvas;

/// <summary>A component that draws and can be touched. Disabling it hides it alone; its object's children still draw.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    [NotInTemplate]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether a touch stops here, however transparent the graphic is.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>False for a graphic that may draw outside its object's rectangle, and so is never skipped as out of sight.</summary>
    protected internal virtual bool StaysInRect => true;

    protected internal abstract void Draw(DrawContext context);

    /// <summary>Whether a point of the object's own space is on this graphic.</summary>
    protected internal virtual bool Contains(Vector2 point, in Rect rect) => rect.Contains(point);
}
