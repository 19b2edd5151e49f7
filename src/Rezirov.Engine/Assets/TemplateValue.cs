/*
 * Turns attribute text into a value of a given type: enums by member name, other types through a
 * table of parsers keyed by exact type. Ask IsSupported first, as TemplateField does, because
 * Parse looks the type up without a check. Numbers are read in the invariant culture, so a
 * template means the same on every machine.
 */
using System.Globalization;

namespace Rezirov.Engine.Assets;

/// <summary>Reads the plain values of a template's attributes.</summary>
public static class TemplateValue
{
    /// <summary>
    /// For Insets, "10 4" becomes 10, 4, 10, 4: the first number serves left and right, the second
    /// top and bottom.
    /// </summary>
    private static readonly Dictionary<Type, Func<string, object>> s_parsers = new()
    {
        [typeof(string)] = text => text,
        [typeof(bool)] = text => bool.Parse(text),
        [typeof(int)] = text => int.Parse(text, CultureInfo.InvariantCulture),
        [typeof(long)] = text => long.Parse(text, CultureInfo.InvariantCulture),
        [typeof(float)] = text => Number(text),
        [typeof(Color)] = text => Color.Parse(text),
        [typeof(Vector2)] = text => Numbers(text) switch
        {
            [var both] => new Vector2(both),
            [var x, var y] => new Vector2(x, y),
            _ => throw new FormatException($"\"{text}\" is not one or two numbers."),
        },
        [typeof(Insets)] = text => Numbers(text) switch
        {
            [var all] => new Insets(all),
            [var sides, var ends] => new Insets(sides, ends, sides, ends),
            [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
            _ => throw new FormatException($"\"{text}\" is not one, two or four numbers."),
        },
    };

    public static bool IsSupported(Type type) => type.IsEnum || s_parsers.ContainsKey(type);

    /// <exception cref="FormatException">The text is no value of that type.</exception>
    public static object Parse(Type type, string text)
    {
        if (!type.IsEnum)
            return s_parsers[type](text);

        return Enum.TryParse(type, text, ignoreCase: true, out object? member)
            ? member
            : throw new FormatException($"\"{text}\" is not one of {string.Join(", ", Enum.GetNames(type))}.");
    }

    /// <summary>
    /// Types whose own text holds blanks belong here, or TemplateField would split a list of them
    /// inside a value.
    /// </summary>
    internal static bool IsCompound(Type type) => type == typeof(Vector2) || type == typeof(Insets);

    /// <summary>
    /// The Float style allows no thousands separators, so "1,5" throws instead of being read as 15.
    /// </summary>
    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Repeated blanks are skipped; an empty text gives no numbers, which the callers' patterns
    /// reject.
    /// </summary>
    private static float[] Numbers(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number)];
}
