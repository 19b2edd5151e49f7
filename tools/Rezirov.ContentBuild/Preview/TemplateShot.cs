/*
 * Renders a compiled template to a bitmap in a headless engine. Take starts a host on the built
 * content, lets SetStage prepare language, packages and canvas, then adds the posed template and
 * steps time forward before it draws. Crop trims the result unless the template is a window. The
 * content must be built already, as the list of packages is read from it.
 */
using System.Numerics;
using System.Xml.Linq;
using Rezirov.ContentBuild.Templates;
using Rezirov.ContentBuild.Texts;
using Rezirov.Engine.Assets;
using Rezirov.Engine.Canvas;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;
using Rezirov.Game.Content;
using SkiaSharp;

namespace Rezirov.ContentBuild.Preview;

/// <summary>Draws a template with the real engine, alone on an empty stage.</summary>
internal sealed class TemplateShot(string contentFolder, Pose pose, TextWriter log)
{
    private const int Margin = 24;

    public SKBitmap Take(TemplateSource template, XElement flat)
    {
        using var host = new HeadlessHost(new StageSettings
        {
            ContentFolder = contentFolder,
            DataFolder = Path.Combine(contentFolder, "..", "preview-data"),
            Components = GameTypes.Components,
        });
        var canvas = SetStage();
        // Posed before the first step, so hidden objects are inactive from the start. The loop
        // below steps at least once, even for a pose of 0 seconds.
        pose.Apply(Template.FromXml(template.Name, flat).Instantiate(pose.InWorld ? null : canvas));

        // Stepped past the host, which would stop at a component that misses the rest of the game.
        do
            host.Stage.Step();
        while (host.Stage.Time < pose.Seconds);

        var screen = host.Draw((int)Screen.Size.X, (int)Screen.Size.Y);
        // A message repeated in many steps is reported once.
        foreach (var message in host.Log.Where(entry => entry.Kind >= LogKind.Warning).Select(entry => entry.Message).Distinct())
            log.WriteLine($"{template.Name}, without the game around it: {message}");
        return template.IsWindow ? screen : Crop(screen);
    }

    /// <summary>Starts just enough of the game for texts and packaged backdrops, and returns the canvas.</summary>
    private Node SetStage()
    {
        Localization.Language = TextStep.Language;
        // The stream closes when this method returns, so Init has to be done with it by then.
        using var packages = File.OpenRead(Path.Combine(contentFolder, PackageLists.PathOf(Delivery.Packaged)));
        new Node("Packages").Add<AssetBundleManager>().Init(packages, null);

        var canvas = new Node("Canvas");
        canvas.Add<RootCanvas>();
        // Crop takes this very colour for empty stage, and the contact sheet is filled with it
        // too, so the margin of a shot blends in.
        canvas.Add<Image>().Color = Color.Parse(ContactSheet.Background);
        return canvas;
    }

    /// <summary>Cuts away the empty stage around what was drawn.</summary>
    private static SKBitmap Crop(SKBitmap screen)
    {
        // The corners start inside out, so the first drawn pixel sets both.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var background = SKColor.Parse(ContactSheet.Background);
        var pixels = screen.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] == background)
                continue;
            // Pixels run row by row: at a width of 100, index 250 is x 50, y 2.
            var point = new Vector2(i % screen.Width, i / screen.Width);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        // Still inside out: nothing differs from the background, so there is nothing to cut to.
        if (min.X > max.X)
            return screen;
        var drawn = new SKRectI((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
        var cropped = new SKBitmap();
        // The right and bottom edges are exclusive while max is the last drawn pixel; the margin
        // makes up for that one pixel. Where it reaches past the screen, ExtractSubset keeps only
        // the part inside.
        screen.ExtractSubset(cropped, SKRectI.Inflate(drawn, Margin, Margin));
        return cropped;
    }
}
