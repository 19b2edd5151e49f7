using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>
/// A sprite's silhouette in its colour, laid down at each of a few offsets, behind a picture that it lifts off what lies
/// beneath. Where copies overlap they darken as separate ones would, but the whole is made once and drawn as one picture.
/// </summary>
public sealed class Shadow : Graphic
{
    public Shadow() => TakesInput = false;

    private Vector2[] m_notedOffsets = [];
    private SKImage? m_notedPixels;

    public Sprite? Sprite
    {
        get;
        set => field = Changing(field, value);
    }

    /// <summary>Where the copies go, in units of the object's own space (y up).</summary>
    public Vector2[] Offsets { get; set; } = [Vector2.Zero];

    /// <summary>The copies reach beyond the rectangle by their offsets.</summary>
    protected internal override bool StaysInRect => false;

    /// <summary>Beyond the reach of the offsets, the copies have a pixel of margin around the sprite's own.</summary>
    protected internal override Rect? DrawnArea(in Rect rect)
    {
        var reach = Vector2.Zero;
        foreach (var offset in Offsets)
            reach = Vector2.Max(reach, Vector2.Abs(offset));
        if (Sprite is { Size: { X: > 0, Y: > 0 } size })
            reach += Vector2.Abs(rect.Size / size);
        return new Rect(rect.Min - reach, rect.Size + (2 * reach));
    }

    /// <summary>The offsets are an array that may change in place, and the pixels come when they are decoded.</summary>
    protected override void NoteChanges()
    {
        var pixels = Sprite?.DecodedPixels;
        if (pixels != m_notedPixels || !Offsets.AsSpan().SequenceEqual(m_notedOffsets))
            Changed();
        (m_notedPixels, m_notedOffsets) = (pixels, [.. Offsets]);
    }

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
