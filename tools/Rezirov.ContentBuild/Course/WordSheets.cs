/*
 * Builds the content and, if that succeeds, lays out the planned course's words as pages of 50
 * cells, each page one SVG that is composed and saved as a PNG. Write makes the pages and Cell the
 * markup for one word.
 */
using System.Xml.Linq;

namespace Rezirov.ContentBuild.Course;

/// <summary>Draws every word of the course under its picture, to see whether each picture shows its word.</summary>
public static class WordSheets
{
    private const int Columns = 10;
    private const int Rows = 5;
    private const int CellWidth = 192;
    private const int CellHeight = 216;
    private const int PictureSide = 164;
    private const int TextSize = 24;

    /// <summary>Writes "Words1.png", "Words2.png" and so on. Faults go to the log, and make the result false.</summary>
    public static bool Write(ContentFolders folders, string folder, TextWriter log)
    {
        var builder = new Builder(folders, log);
        if (!builder.Build() || builder.Plan() is not { } plan)
            return false;

        Directory.CreateDirectory(folder);
        // A word taught again with another picture gets a cell for each picture.
        var words = plan.Course.Words.DistinctBy(word => (word.Text, word.Picture));
        foreach (var (index, page) in words.Chunk(Columns * Rows).Index())
        {
            var svg = new XElement("svg", new XAttribute("viewBox", $"0 0 {Columns * CellWidth} {Rows * CellHeight}"),
                XElement.Parse("""<rect width="100%" height="100%" fill="#FFF8E7" />"""), page.Select(Cell));
            var sheet = plan.Pictures.Compose(svg.WrittenAt(page[0].Origin));
            File.WriteAllBytes(Path.Combine(folder, $"Words{index + 1}.png"), sheet.Png(sheet.Width, sheet.Height));
        }

        return true;
    }

    /// <summary>
    /// The index counts within a page. Index 13 is column 3 of row 1, so its group moves to x 3 *
    /// 192 + 96 = 672 and y 216. XText escapes the word, as a bare "&amp;" would make Parse fail.
    /// </summary>
    private static XElement Cell(Word word, int index) => XElement.Parse($"""
        <g transform="translate({index % Columns * CellWidth + CellWidth / 2} {index / Columns * CellHeight})">
          <use href="{word.Picture}" center="0 {CellWidth / 2}" width="{PictureSide}" height="{PictureSide}" />
          <text y="{CellHeight - TextSize / 2}" font-size="{TextSize}" text-anchor="middle" fill="#5B3A21">
            {new XText(word.Text)}
          </text>
        </g>
        """);
}
