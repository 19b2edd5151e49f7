/*
 * Renders a preview sheet of a built figure, for the "strip" command or a direct call to Write.
 * Write builds the content, starts a headless host on the output, loads the figure and checks the
 * animation names. Draw then sets up one skeleton and, for each cell, poses it, renders the whole
 * screen and copies the middle into the sheet. The skeleton and host are shared by all cells, so
 * frames must be posed and drawn in turn.
 */
using System.CommandLine;
using System.Numerics;
using Rezirov.Engine.Assets;
using Rezirov.Engine.Canvas;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;
using Rezirov.Engine.Skeletons;
using SkiaSharp;

namespace Rezirov.ContentBuild.Figures;

/// <summary>Draws a figure's animations as the game plays them, one row of frames each.</summary>
public static class FigureStrip
{
    private const int Frames = 9;
    private const int CellWidth = 210;
    private const int CellHeight = 250;
    private const int CaptionSize = 20;

    /// <summary>The share of a cell that the set-up pose fills, which leaves room to move.</summary>
    private const float Fill = 0.72f;

    private static readonly Color s_paper = Color.Parse("#CFEBF7");

    public static Command CreateCommand()
    {
        var figure = new Argument<string>("figure");
        var animations = new Argument<string[]>("animations") { Description = "All of them, if none is named." };
        var output = new Option<string>("--out") { DefaultValueFactory = _ => "build/preview.png" };
        var command = new Command("strip", "Draws a figure's animations, one row of frames each.") { figure, animations, output };
        // The exit code is 0 for a written sheet and 1 for a fault.
        command.SetAction(parsed => Write(
            ContentFolders.OfCheckout(),
            parsed.GetRequiredValue(figure),
            parsed.GetValue(animations) ?? [],
            Path.GetFullPath(parsed.GetRequiredValue(output)),
            Console.Out) ? 0 : 1);
        return command;
    }

    /// <summary>With no animations named, draws them all. Faults go to the log, and make the result false.</summary>
    public static bool Write(ContentFolders folders, string name, string[] animations, string pngPath, TextWriter log)
    {
        if (!new Builder(folders, log).Build())
            return false;

        // The host reads what the build has just written, and Load is given only a name, so the
        // build, the host and the load stay in this order.
        using var host = new HeadlessHost(new StageSettings { ContentFolder = folders.Output });
        if (Figure.Load(name) is not { } figure)
            return Fail($"There is no figure '{name}'.");

        string[] known = [.. figure.Animations.Select(animation => animation.Name)];
        if (animations.Except(known).FirstOrDefault() is { } unknown)
            return Fail($"'{name}' has no animation '{unknown}'. It has: {string.Join(", ", known)}.");

        // Rows follow the figure's own order, not the order asked for, and a name given twice
        // still makes one row.
        Draw(host, figure, [.. figure.Animations.Where(each => animations is [] || animations.Contains(each.Name))], pngPath);
        log.WriteLine(pngPath);
        return true;

        bool Fail(string message)
        {
            log.WriteLine(message);
            return false;
        }
    }

    private static void Draw(HeadlessHost host, Figure figure, FigureAnimation?[] rows, string pngPath)
    {
        // A figure without animations gets a single row in its set-up pose, captioned with its own
        // name.
        rows = rows is [] ? [null] : rows;
        var skeleton = SetUp(figure);
        using var surface = SKSurface.Create(new SKImageInfo(Frames * CellWidth, rows.Length * CellHeight));
        using var face = SKTypeface.FromFile(CaptionFont(host.Stage.Settings.ContentFolder));
        using var font = new SKFont(face, CaptionSize);
        using var ink = new SKPaint();
        foreach (var (row, animation) in rows.Index())
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                // Dividing by 8 rather than 9 makes the shares run 0, 0.125 and so on to 1, so the
                // row shows both the start and the end of the animation.
                if (animation != null)
                    PoseAt(host, skeleton, animation, frame / (Frames - 1f));
                DrawCell(host, surface.Canvas, SKRect.Create(frame * CellWidth, row * CellHeight, CellWidth, CellHeight));
            }

            var caption = animation is null ? figure.Name : $"{animation.Name}, {animation.Seconds} s";
            // The y is the text's baseline, so it lies one text size below the top of the row to
            // keep the caption inside it.
            surface.Canvas.DrawText(caption, CaptionSize / 2, (row * CellHeight) + CaptionSize, SKTextAlign.Left, font, ink);
        }

        using var picture = surface.Snapshot();
        using var png = picture.Encode();
        AtomicFile.Write(pngPath, png.ToArray());
    }

    /// <summary>
    /// Sorted by ordinal name, so that the choice does not depend on the order in which the file
    /// system lists the fonts. It throws if there is none.
    /// </summary>
    private static string CaptionFont(string content) =>
        Directory.GetFiles(Path.Combine(content, Resources.FolderName, "Fonts"), "*.ttf").Order(StringComparer.Ordinal).First();

    /// <summary>Fits the figure into the middle of the screen, in a part that has a cell's proportions.</summary>
    private static Skeleton SetUp(Figure figure)
    {
        var canvas = new Node();
        canvas.Add<RootCanvas>();
        canvas.Add<Image>().Color = s_paper;
        var skeleton = new Node(figure.Name, canvas).Add<Skeleton>(added => added.Figure = figure);
        // The scale at which the bounds would fill the cell's share of the screen, for each axis.
        // On a screen 1000 high that share is 840 by 1000, so bounds of 420 by 250 give 2 and 4.
        // The smaller is taken, and 0.72 of it makes 1.44.
        var fit = new Vector2(CellWidth, CellHeight) * Screen.Height / CellHeight / skeleton.Bounds.Size;
        skeleton.Node.LocalScale = new Vector2(Fill * Math.Min(fit.X, fit.Y));
        // The centre of the bounds need not be the figure's origin, so the node moves back by the
        // scaled centre.
        skeleton.Node.AnchoredPosition = -skeleton.Bounds.Centre * skeleton.Node.LocalScale;
        return skeleton;
    }

    /// <summary>
    /// Reaches a moment in a single step by raising the speed. For half of a 2 s animation and a
    /// step of 0.02 s the speed is 50, and 50 * 0.02 advances 1 s. The share counts from the
    /// animation's start, so Show comes before the step.
    /// </summary>
    private static void PoseAt(HeadlessHost host, Skeleton skeleton, FigureAnimation animation, float share)
    {
        skeleton.Show(animation.Name);
        skeleton.Speed = share * animation.Seconds / Clock.DeltaTime;
        host.Step();
    }

    /// <summary>
    /// Renders the screen at the cell's height in its own proportions, then cuts out the middle,
    /// which is the part SetUp fitted the figure to. A 16:9 screen is about 444 wide here, so the
    /// cut begins near 117.
    /// </summary>
    private static void DrawCell(HeadlessHost host, SKCanvas canvas, SKRect cell)
    {
        using var screen = host.Draw(CellHeight * Screen.Width / Screen.Height, CellHeight);
        using var image = SKImage.FromBitmap(screen);
        var middle = SKRect.Create((screen.Width - CellWidth) / 2, 0, CellWidth, CellHeight);
        canvas.DrawImage(image, middle, cell, SKSamplingOptions.Default);
    }
}
