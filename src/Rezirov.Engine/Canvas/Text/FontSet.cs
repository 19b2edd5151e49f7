using System.Collections.Concurrent;

namespace Rezirov.Engine.Canvas;

/// <summary>
/// The packaged fonts, and which of them sets a character. They are large, so all stages of a process share them.
/// </summary>
internal sealed class FontSet(string folder)
{
    private const int FirstEastAsianCodePoint = 0x2E80;

    private static readonly ConcurrentDictionary<string, FontSet> s_byContentFolder = new();

    private readonly Typeface m_english = new(Path.Join(folder, "English.ttf"));
    private readonly Typeface m_chinese = new(Path.Join(folder, "Chinese.ttf"));
    private readonly Typeface m_paragraph = new(Path.Join(folder, "Paragraph.ttf"));

    public static FontSet Of(Stage stage) => s_byContentFolder.GetOrAdd(
        stage.Settings.ContentFolder, content => new FontSet(Path.Join(content, Resources.FolderName, "Fonts")));

    /// <summary>Null for a character that no font has, which is left out rather than shown as an empty box.</summary>
    public Glyph? Find(int codePoint, LabelFont font) =>
        (codePoint < FirstEastAsianCodePoint ? m_english.Find(codePoint) : null)
        ?? (font == LabelFont.Display ? m_chinese.Find(codePoint) : null)
        ?? m_paragraph.Find(codePoint);
}
