/*
 * Eats the text from the front, one piece a turn: a colour tag only changes the current colour,
 * while any other code point is appended to the caller's list in that colour.
 */
using System.Text;

namespace Rezirov.Engine.Canvas;

/// <summary>Reads a label's text. Colour tags nest; anything else in angle brackets is plain text.</summary>
internal static class Markup
{
    private const string OpeningTag = "<color=";
    private const string ClosingTag = "</color>";

    public static void Read(ReadOnlySpan<char> text, bool readsTags, FontSet fonts, LabelFont font, List<Character> characters)
    {
        Stack<Color?>? outer = null;
        Color? color = null;
        while (!text.IsEmpty)
        {
            int length;
            if (readsTags && TryReadOpeningTag(text, out var opened, out length))
            {
                (outer ??= new()).Push(color);
                color = opened;
            }
            else if (readsTags && text.StartsWith(ClosingTag, StringComparison.OrdinalIgnoreCase))
            {
                // A closing tag with nothing open is still swallowed and leaves no colour.
                color = outer is { Count: > 0 } ? outer.Pop() : null;
                length = ClosingTag.Length;
            }
            else
            {
                // A tag whose colour does not parse lands here, and its length is overwritten, so
                // only its first character is taken. A lone surrogate still has length 1, so the
                // loop advances.
                Rune.DecodeFromUtf16(text, out var rune, out length);
                int codePoint = rune.Value == '\t' ? ' ' : rune.Value;
                characters.Add(new Character(codePoint, codePoint < ' ' ? null : fonts.Find(codePoint, font), color));
            }

            text = text[length..];
        }
    }

    private static bool TryReadOpeningTag(ReadOnlySpan<char> text, out Color color, out int length)
    {
        color = default;
        // With red as the colour, '>' is at 10, so the length is 11 and 7..10 is the name. Without
        // '>' the length is 0.
        length = text.StartsWith(OpeningTag, StringComparison.OrdinalIgnoreCase) ? text.IndexOf('>') + 1 : 0;
        return length > 0 && Color.TryParse(text[OpeningTag.Length..(length - 1)].Trim("\"' ").ToString(), out color);
    }
}
