using System.Numerics;
using System.Xml.Linq;
using Rezirov.ContentBuild.Markup;
using Rezirov.ContentBuild.Pictures;

namespace Rezirov.ContentBuild.Templates;

/// <summary>Finds the sprites that templates name, and plans those that need a size or a name of their own.</summary>
internal sealed class SpritePlanner(BuildPlan plan)
{
    // Between these scales a drawing's native sprite looks as good as one made for the size.
    private const float LeastNativeScale = 0.5f;
    private const float MostNativeScale = 1.02f;
    private const float LongestSide = 2400;

    /// <summary>Plans "name", or "Alias=name" for a sprite that the game asks for by another name.</summary>
    public string Plan(string name, SourceLocation from) => Plan(Find(name, from), scale: 1, from);

    /// <summary>Also plans "Cake*", the drawings that fit, and "Cover*=lesson:*", a sprite for every alias of a kind.</summary>
    public IEnumerable<string> PlanAll(string pattern, SourceLocation from)
    {
        if (pattern.Split("*=") is [var prefix, [.. var kind, '*']])
            return plan.Pictures.AliasesOf(kind, from).Select(name => Plan($"{prefix}{name}={kind}{name}", from));

        return pattern.IndexOfAny(['*', '?']) < 0
            ? [Plan(pattern, from)]
            : plan.Pictures.Drawings.Match(pattern, from).Select(drawing => Plan(Of(drawing, from), scale: 1, from));
    }

    /// <summary>
    /// Plans an image's own sprite at the size shown, sizes the object, and hands the image the drawing's borders.
    /// </summary>
    public string PlanForImage(XAttribute name, XElement image, Layout layout)
    {
        var sprite = Find(name.Value, name.Location());
        if (sprite.Drawing?.Slice is { } slice && image.Attribute("slice") == null)
            image.Put(slice);

        var keepsPixels = image.Attribute("slice") is { Value: not "0" } || image.Attribute("tiled")?.Value == "true";
        var native = sprite.Picture.Size;
        var scale = 1f;
        if (layout.Fit(native, keepsProportions: !keepsPixels) is { } shown && !keepsPixels)
        {
            var ratio = shown / native;
            var isFitted = image.Attribute("preserveAspect")?.Value == "true";
            scale = isFitted ? MathF.Min(ratio.X, ratio.Y) : MathF.Max(ratio.X, ratio.Y);
            scale = MathF.Min(scale, LongestSide / MathF.Max(native.X, native.Y));
        }

        var nativeWillDo = scale == 0 || (sprite.Drawing != null && scale is >= LeastNativeScale and <= MostNativeScale);
        return Plan(sprite, nativeWillDo ? 1 : scale, name.Location());
    }

    private NamedPicture Find(string name, SourceLocation from)
    {
        if (name.Split('=') is [var alias, var real])
        {
            var found = Find(real, from);
            return found with { Path = $"{found.Path}-as/{alias}" };
        }

        name = plan.Pictures.Resolve(name, from);
        return name.StartsWith(PictureLibrary.StockPrefix, StringComparison.Ordinal)
            ? new NamedPicture("Art/" + name.Replace(':', '/'), plan.Pictures.Get(name, from), null)
            : Of(plan.Pictures.Drawings.Get(name, from), from);
    }

    private NamedPicture Of(Drawing drawing, SourceLocation from) =>
        new(drawing.Resource ?? drawing.ArtPath, plan.Pictures.Get(drawing, from), drawing);

    private string Plan(NamedPicture sprite, float scale, SourceLocation from)
    {
        var picture = sprite.Picture;
        var size = Vector2.Max(Vector2.Round(picture.Size * scale), Vector2.One);
        var (width, height) = ((int)size.X, (int)size.Y);
        var path = (width, height) == (picture.Width, picture.Height) ? sprite.Path : $"Sized/{width}x{height}/{sprite.Path}";

        // The size is in the path, so the key need not hold it.
        plan.AddResource(path + ".png", picture.Key, () => picture.Png(width, height), from);
        return path;
    }

    private sealed record NamedPicture(string Path, Picture Picture, Drawing? Drawing);
}
