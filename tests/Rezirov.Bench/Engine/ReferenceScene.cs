/*
 * Builds one picture in two ways, so that the engine's drawing can be set against bare Skia calls.
 * The constructor turns the two position arrays into nodes under Root, and DrawDirectly reads the
 * same arrays without touching the stage. Stir shifts only the nodes, so the direct drawing stays
 * at the unshifted positions.
 */
using Rezirov.Engine.Assets;
using Rezirov.Engine.Canvas;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;
using SkiaSharp;

namespace Rezirov.Bench;

/// <summary>100 sprites and 20 labels, both on a stage and as plain draw calls.</summary>
internal sealed class ReferenceScene : IDisposable
{
    private const int SpriteSize = 160;
    private const int FontSize = 48;
    private const string Caption = "This is an apple";

    // Where a label that stands on its bottom edge puts the baseline of its one line.
    private const float BaselineRise = .275f;

    private readonly SKImage m_picture = DrawBall();
    private readonly SKFont m_font = new(
        SKTypeface.FromFile(Path.Join(Repository.Content, "Resources/Fonts/English.ttf")), FontSize)
    {
        Hinting = SKFontHinting.None,
        Subpixel = true,
    };

    private readonly SKPaint m_ink = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKTextBlob? m_text;
    /// <summary>
    /// Ten columns 180 apart and rows 100 apart: sprite 23 lands at (600, 210). Sprites are 160
    /// high, so neighbouring rows overlap by 60.
    /// </summary>
    private readonly Vector2[] m_sprites =
        [.. Enumerable.Range(0, 100).Select(i => new Vector2(60 + (i % 10 * 180), 10 + (i / 10 * 100)))];
    /// <summary>
    /// Four columns 460 apart and five rows 200 apart: label 7 lands at (1440, 300).
    /// </summary>
    private readonly Vector2[] m_labels =
        [.. Enumerable.Range(0, 20).Select(i => new Vector2(60 + (i % 4 * 460), 100 + (i / 4 * 200)))];

    private readonly List<Node> m_items = [];
    private int m_stirs;

    public ReferenceScene()
    {
        m_text = SKTextBlob.Create(Caption, m_font);
        var sprite = new Sprite("ball", m_picture);
        foreach (var corner in m_sprites)
            At(corner, SpriteSize).Add<Image>().Sprite = sprite;
        // With size 0 the node is a point, so the position marks the text's bottom-left corner.
        foreach (var corner in m_labels)
            At(corner, 0).Add<Label>(
                label => (label.Text, label.FontSize, label.Alignment) = (Caption, FontSize, Alignment.BottomLeft));
        Host.Step();
    }

    public HeadlessHost Host { get; } = new(new StageSettings { ContentFolder = Repository.Content });

    /// <summary>
    /// Created on first use, which is the first At call in the constructor's body, after the
    /// initializer of Host has run.
    /// </summary>
    public Node Root => field ??= new Node("Canvas").Add<RootCanvas>().Node;

    /// <summary>
    /// Moves every sprite and label a little, one way and then back, so that drawing only what changed must still draw it
    /// all: the scene stays a yardstick of a whole frame.
    /// </summary>
    public void Stir()
    {
        // Even calls add 1 and odd calls take it away, so items never drift more than one unit
        // from their place.
        var step = new Vector2(m_stirs++ % 2 == 0 ? 1 : -1, 0);
        foreach (var item in m_items)
            item.AnchoredPosition += step;
        Host.Step();
    }

    public void DrawDirectly(SKCanvas canvas, Viewport viewport)
    {
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.Scale(viewport.Scale);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        foreach (var corner in m_sprites)
            canvas.DrawImage(m_picture, SKRect.Create(corner.X, corner.Y, SpriteSize, SpriteSize), smooth);
        // DrawText wants a baseline, not a bottom edge: .275 × 48 = 13.2, so a label at y 100 is
        // drawn at 86.8.
        foreach (var corner in m_labels)
            canvas.DrawText(m_text, corner.X, corner.Y - (BaselineRise * FontSize), m_ink);
        canvas.Restore();
    }

    public void Dispose()
    {
        // Host goes first, since the nodes on its stage still use the picture.
        foreach (var held in new IDisposable?[] { Host, m_text, m_ink, m_font, m_picture })
            held?.Dispose();
    }

    private static SKImage DrawBall()
    {
        using var surface = SKSurface.Create(new SKImageInfo(SpriteSize, SpriteSize));
        using var paint = new SKPaint { Color = SKColors.Coral, IsAntialias = true };
        surface.Canvas.DrawCircle(SpriteSize / 2, SpriteSize / 2, SpriteSize / 2, paint);
        return surface.Snapshot();
    }

    /// <summary>
    /// Positions count downwards from the top left, but the anchored y grows upwards from the
    /// top-left anchor, hence the sign change: (60, 10) becomes (60, -10).
    /// </summary>
    private Node At(Vector2 fromTopLeft, float size)
    {
        var item = new Node("Item", Root)
        {
            AnchorMin = Vector2.UnitY,
            AnchorMax = Vector2.UnitY,
            Pivot = Vector2.UnitY,
            SizeDelta = new Vector2(size),
            AnchoredPosition = fromTopLeft.WithY(-fromTopLeft.Y),
        };
        m_items.Add(item);
        return item;
    }
}
