/*
 * Holds a colour as four floats, with arithmetic that leaves them unclamped, so that values above
 * 1 survive until the colour is turned into bytes for Skia. Text is parsed by trying the table of
 * names first and then hex digits, which are all brought to eight before they are decoded.
 */
using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>A colour with channels from 0 to 1. Values beyond that are kept, and clamped when drawn.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    /// <summary>
    /// Names match in any case. The entries read computed properties, so they do not depend on the
    /// order in which static fields are set up.
    /// </summary>
    private static readonly Dictionary<string, Color> s_named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = White,
        ["black"] = Black,
        ["clear"] = Clear,
        ["grey"] = Grey,
        ["gray"] = Grey,
        ["red"] = Red,
        ["green"] = FromBytes(0, 128, 0), // As on the web; the pure one cannot be read on a light ground.
        ["blue"] = Blue,
        ["yellow"] = Yellow,
        ["cyan"] = new(0, 1, 1),
        ["magenta"] = new(1, 0, 1),
        ["orange"] = FromBytes(255, 165, 0),
        ["purple"] = FromBytes(160, 32, 240),
        ["brown"] = FromBytes(165, 42, 42),
    };

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);

    /// <summary>
    /// Tints channel by channel, alpha included, so white changes nothing and a half-transparent
    /// factor halves the alpha.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// A share outside 0 to 1 is not clamped and runs on past either colour.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>Reads a name, #RGB, #RRGGBB or #RRGGBBAA.</summary>
    public static bool TryParse(string text, out Color color)
    {
        if (s_named.TryGetValue(text, out color))
            return true;

        // Short digits are doubled and a missing alpha becomes opaque: #F80 gives FF8800FF. Other
        // lengths, such as four digits, fail the check below.
        string digits = text switch
        {
            ['#', var r, var g, var b] => $"{r}{r}{g}{g}{b}{b}FF",
            ['#', .. { Length: 6 } rgb] => rgb + "FF",
            ['#', .. var rgba] => rgba,
            _ => "",
        };
        // On failure the colour is left at the default that the name lookup set, with all channels
        // zero.
        if (digits.Length != 8 || !digits.All(char.IsAsciiHexDigit))
            return false;

        byte[] channels = Convert.FromHexString(digits);
        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is no colour name, #RRGGBB or #RRGGBBAA.");

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Adding a half makes the cast round instead of cutting off: 0.5 gives 127.5 + 0.5 = 128.
    /// Clamping first keeps the result within a byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);
}
