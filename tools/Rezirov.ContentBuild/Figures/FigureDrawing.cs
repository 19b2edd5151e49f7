/*
 * Takes a composed SVG picture apart in two stages. The constructor walks the drawing once,
 * listing bones and gathering neighbouring shapes of the same bone into runs. Cut then rasterises
 * each run by itself, trims it to its painted pixels and returns it with its bone and its place on
 * the canvas. Both lists keep document order, and runs refer to bones by their index in the bone
 * list.
 */
using System.Numerics;
using System.Xml.Linq;
using Rezirov.ContentBuild.Markup;
using Rezirov.ContentBuild.Pictures;
using Rezirov.Engine.Skeletons;
using SkiaSharp;

namespace Rezirov.ContentBuild.Figures;

/// <summary>A figure's drawing taken apart: its bones, and the runs of shapes between them that become pictures.</summary>
internal sealed class FigureDrawing
{
    public const string RootBone = "root";
    public const string AttachmentAttribute = "data-attachment";

    private const string PivotAttribute = "data-pivot";

    /// <summary>Pixels to a canvas unit: more than one, since figures are turned, stretched and zoomed in on.</summary>
    private const float Density = 1.5f;

    /// <summary>Clear pixels around a picture, which keep its edges smooth when it turns.</summary>
    private const int Margin = 2;

    /// <summary>
    /// Walk passes over these, since they are not shapes of a bone. Keep copies them along with
    /// their group, so that a cutout can still refer to its gradients and clips.
    /// </summary>
    private static readonly string[] s_definitions = Words.Of(
        "defs symbol title desc linearGradient radialGradient pattern clipPath mask marker filter");

    private readonly Picture m_picture;
    /// <summary>
    /// The root has index 0 and no parent, shown by -1. A bone is added before its children are
    /// walked, so a parent's index is lower than its child's.
    /// </summary>
    private readonly List<Bone> m_bones = [new Bone(RootBone, -1, Vector2.Zero)];
    private readonly List<(int Bone, List<XElement> Shapes)> m_runs = [];

    public FigureDrawing(Picture picture)
    {
        m_picture = picture;
        Walk(picture.Svg, bone: 0);
    }

    public IReadOnlyList<Bone> Bones => m_bones;

    public ContentKey Key => m_picture.Key;

    /// <summary>
    /// Runs that painted nothing come back as null, and OfType drops them.
    /// </summary>
    public Cutout[] Cut() => [.. m_runs.Select(run => Cut(run.Bone, run.Shapes)).OfType<Cutout>()];

    private static bool IsBone(XElement element) =>
        element.Attribute(PivotAttribute) != null || element.Attribute(AttachmentAttribute) != null;

    private static bool HoldsBones(XElement element) => element.DescendantsAndSelf().Any(IsBone);

    private static bool IsDefinition(XElement element) => s_definitions.Contains(element.Name.LocalName);

    /// <summary>A copy with only those shapes, inside the groups that they inherit their looks from.</summary>
    private static XElement Keep(XElement group, List<XElement> shapes) => new(
        group.Name,
        group.Attributes().Where(attribute => attribute.Name != "opacity" || !IsBone(group)),
        group.Elements().Select(child =>
            IsDefinition(child) || shapes.Contains(child) ? child
            : HoldsBones(child) ? Keep(child, shapes)
            : new XElement(Picture.SvgSpace + "defs", child)));

    /// <summary>
    /// The smallest rectangle around the pixels that have a non-zero byte, with right and bottom
    /// exclusive.
    /// </summary>
    private static SKRectI InkOf(SKBitmap bitmap)
    {
        // Starts inside out, so that the first painted row sets all four sides. If no row is
        // painted the width stays negative, which Cut takes as empty.
        var ink = new SKRectI(bitmap.Width, bitmap.Height, 0, 0);
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, bitmap.RowBytes);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;

            // Turns byte offsets into pixels. At 4 bytes a pixel, first byte 43 and last byte 83
            // give left 10 and right 21.
            var (left, right) = (first / bitmap.BytesPerPixel, (row.LastIndexOfAnyExcept((byte)0) / bitmap.BytesPerPixel) + 1);
            ink = new SKRectI(Math.Min(ink.Left, left), Math.Min(ink.Top, y), Math.Max(ink.Right, right), y + 1);
        }

        return ink;
    }

    /// <summary>
    /// Visits children in document order. A group that merely holds bones hands on the bone it was
    /// given, so its loose shapes belong to the nearest bone above.
    /// </summary>
    private void Walk(XElement group, int bone)
    {
        foreach (var child in group.Elements().Where(child => !IsDefinition(child)))
        {
            if (!HoldsBones(child))
                AddShape(child, bone);
            else if (child.Name.LocalName != "g" || child.Attribute("transform") != null)
                throw child.Error("A bone, and whatever holds one, is a <g> without a transform. Move this into one.");
            else
                Walk(child, IsBone(child) ? AddBone(child, bone) : bone);
        }
    }

    /// <summary>
    /// Only neighbours share a run, so that layering survives: body, arm, body makes three runs,
    /// and the arm stays between the two body pictures.
    /// </summary>
    private void AddShape(XElement shape, int bone)
    {
        if (m_runs.Count == 0 || m_runs[^1].Bone != bone)
            m_runs.Add((bone, []));
        m_runs[^1].Shapes.Add(shape);
    }

    private int AddBone(XElement group, int parent)
    {
        var attachment = group.Attribute(AttachmentAttribute);
        var name = (attachment ?? group.Attribute("id"))?.Value ?? throw group.Error("Give the bone an id.");
        // A plain bone's name must be unique among the plain bones of the whole figure. An
        // attachment's name need only differ from its siblings', so two bones can each have an
        // "open".
        if (m_bones.Exists(bone => bone.Name == name && (attachment is null ? !bone.IsAttachment : bone.Parent == parent)))
            throw group.Error($"There is a '{name}' already. Rename one of them.");

        // Without a pivot of its own a bone turns about its parent's.
        var pivot = group.Attribute(PivotAttribute)?.Pair() ?? m_bones[parent].Pivot;
        // The opacity goes to the bone, and Keep leaves it off the bone's group, so it is not
        // applied to the pixels as well.
        m_bones.Add(new Bone(name, parent, pivot, group.Attribute("opacity")?.Number() ?? 1, attachment != null));
        return m_bones.Count - 1;
    }

    private Cutout? Cut(int bone, List<XElement> shapes)
    {
        // Whole pixels, so that rasterising neither scales nor centres the drawing.
        var box = m_picture.ViewBox;
        var (width, height) = ((int)MathF.Ceiling(box.Width * Density), (int)MathF.Ceiling(box.Height * Density));
        var svg = Keep(m_picture.Svg, shapes);
        // The viewBox grows with the rounding: a box 101 wide takes 152 pixels and so spans 101.33
        // units, which keeps a unit at 1.5 pixels.
        svg.SetAttributeValue("viewBox", $"{box.Left} {box.Top} {width / Density} {height / Density}");
        svg.SetAttributeValue("width", width);
        svg.SetAttributeValue("height", height);

        using var whole = new Picture(svg).Rasterise(width, height);
        var ink = InkOf(whole);
        if (ink.Width <= 0)
            return null;

        // This may reach past the bitmap's edge. A left of -2 then draws the image 2 pixels in,
        // and the margin stays clear.
        ink.Inflate(Margin, Margin);
        using var surface = SKSurface.Create(whole.Info.WithSize(ink.Size));
        using var drawn = SKImage.FromBitmap(whole);
        surface.Canvas.DrawImage(drawn, -ink.Left, -ink.Top, SKSamplingOptions.Default);
        using var cutout = surface.Snapshot();
        using var png = cutout.Encode();
        var corner = new Vector2(box.Left, box.Top) + (new Vector2(ink.Left, ink.Top) / Density);
        return new Cutout(bone, corner, new Vector2(ink.Width, ink.Height) / Density, png.ToArray());
    }
}
