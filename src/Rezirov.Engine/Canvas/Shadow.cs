namespace Rezirov.Engine.Canvas;

/// <summary>
/// A sprite's silhouette in its colour, laid down at each of a few offsets, behind a picture that it lifts off what lies
/// beneath. Where copies overlap they darken as separate ones would, but the whole is made once and drawn as one picture.
/// </summary>
public sealed class Shadow : Graphic
{
    public Shadow() => TakesInput = false;

    public Sprite? Sprite { get; set; }

    /// <summary>Where the copies go, in units of the object's own space (y up).</summary>
    public Vector2[] Offsets { get; set; } = [Vector2.Zero];

    /// <summary>The copies reach beyond the rectangle by their offsets.</summary>
    protected internal override bool StaysInRect => false;

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite is not { } sprite || Offsets.Length == 0)
            return;

        Span<Vector2> downward = stackalloc Vector2[Offsets.Length];
        for (int i = 0; i < Offsets.Length; i++)
            downward[i] = Offsets[i] with { Y = -Offsets[i].Y };
        context.DrawShadow(sprite, context.Bounds, downward, Color);
    }
}
