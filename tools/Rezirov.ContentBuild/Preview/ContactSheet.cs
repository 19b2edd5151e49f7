/*
 * Draws every subject first, derives one cell size for the whole grid from the pictures, then
 * paints each into its cell with its name below. The pictures and the subjects share their order,
 * so an index finds both.
 */
using SkiaSharp;

namespace Rezirov.ContentBuild.Preview;

/// <summary>Lays pictures out in a captioned grid, each no larger than life.</summary>
internal static class ContactSheet
{
    /// <summary>Both white and dark shapes show on it.</summary>
    public const string Background = "#8FA3B8";

    private const int MostWidth = 1920;
    private const int CaptionHeight = 30;
    private const int LeastCellWidth = 160;
    private const int Gap = 12;

    public static SKBitmap Draw(IReadOnlyList<Subject> subjects)
    {
        var pictures = subjects.Select(subject => SKImage.FromBitmap(subject.Draw())).ToList();
        // A single subject fills the sheet: without a gap or caption space, its name falls below
        // the bottom edge.
        var (gap, caption) = subjects.Count == 1 ? (0, 0) : (Gap, CaptionHeight);
        // Gives a nearly square grid: 5 subjects make 3 columns and 2 rows. There must be at least
        // one subject, or the next line divides by zero.
        var columns = (int)Math.Ceiling(Math.Sqrt(subjects.Count));
        var rows = (subjects.Count + columns - 1) / columns;
        // As wide as the widest picture, but no less than 160 and no more than a column's share: 3
        // columns allow 640 - 12 = 628.
        var width = Math.Min(MostWidth / columns - gap, Math.Max(LeastCellWidth, pictures.Max(picture => picture.Width)));
        // Heights count as shrunk to the cell's width: a picture of 1256 by 600 needs 300 in a
        // cell of 628. Multiplying first keeps the integer division from losing the scale.
        var tallest = pictures.Max(picture => picture.Height * Math.Min(width, picture.Width) / picture.Width);
        // A very flat picture can round down to 0, hence the least height of 1.
        var height = Math.Clamp(tallest, 1, MostWidth / rows);

        var sheet = new SKBitmap(columns * (width + gap), rows * (height + gap + caption));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, CaptionHeight * 0.6f);
        using var ink = new SKPaint { IsAntialias = true };
        canvas.Clear(SKColor.Parse(Background));
        foreach (var (index, picture) in pictures.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            var cell = SKRect.Create(column * (width + gap) + gap / 2, row * (height + gap + caption) + gap / 2, width, height);
            canvas.DrawImage(picture, Fit(picture, cell), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(subjects[index].Name, cell.MidX, cell.Bottom + CaptionHeight * 0.75f, SKTextAlign.Center, font, ink);
        }

        return sheet;
    }

    private static SKRect Fit(SKImage picture, SKRect cell)
    {
        // The limit of 1 lets a picture shrink but not grow.
        var scale = Math.Min(1, Math.Min(cell.Width / picture.Width, cell.Height / picture.Height));
        var (width, height) = (picture.Width * scale, picture.Height * scale);
        return SKRect.Create(MathF.Round(cell.MidX - width / 2), MathF.Round(cell.MidY - height / 2), width, height);
    }
}
