using System.Text;
using SkiaSharp;

namespace Rezirov.ContentBuild.Stock;

/// <summary>The game's three fonts, in the order in which a glyph is looked for.</summary>
public sealed class StockFonts(string folder)
{
    private static readonly string[] s_names = ["English", "Chinese", "Paragraph"];

    private readonly Lazy<SKFont[]> m_fonts =
        new(() => [.. s_names.Select(name => new SKFont(SKTypeface.FromFile(Path.Combine(folder, name + ".ttf"))))]);

    public string Folder => folder;

    public SKTypeface TypefaceFor(Rune letter, SourceLocation from) =>
        Array.Find(m_fonts.Value, font => font.ContainsGlyph(letter.Value))?.Typeface
        ?? throw from.Error($"No font has '{letter}' (U+{letter.Value:X4}). Use another character, or a picture.");

    /// <summary>Fails if the text would show an empty box.</summary>
    public void CheckGlyphs(string text, SourceLocation from)
    {
        foreach (var letter in text.EnumerateRunes().Where(letter => !letter.IsAscii && !Rune.IsWhiteSpace(letter)))
            TypefaceFor(letter, from);
    }
}
