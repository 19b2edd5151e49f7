/*
 * Splits a line at its spaces and sorts the words for the scripts: the first is the verb, later
 * ones with "=" are options, the rest are arguments in their order. So "bell C6 every=.07" gives
 * the verb "bell", the argument "C6" and the option "every". Mistakes are thrown as
 * FormatException, which SoundPlanner turns into an error at the line.
 */
using System.Globalization;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>One line of a score or a recipe: a first word, further words, and options written as name=value.</summary>
internal sealed class Statement
{
    private readonly Dictionary<string, string> m_options = [];

    public Statement(string text)
    {
        var words = Split(text);
        Verb = words.FirstOrDefault() ?? throw new FormatException("The line is empty.");
        Arguments = [.. words.Skip(1).Where(word => !word.Contains('='))];
        // Only the first "=" divides name from value, and an option given twice keeps its last
        // value.
        foreach (var option in words.Skip(1).Where(word => word.Contains('=')).Select(word => word.Split('=', 2)))
            m_options[option[0]] = option[1];
    }

    public string Verb { get; }

    public string[] Arguments { get; }

    public string Argument => Arguments is [var only] ? only : throw new FormatException($"\"{Verb}\" takes one value.");

    public static string[] Split(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Both limits are allowed values, and NaN is refused because it fails either comparison.
    /// </summary>
    public static float ToNumber(string text, float min, float max) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw new FormatException($"\"{text}\" must be a number from {min} to {max}.");

    public string? Option(string name) => m_options.GetValueOrDefault(name);

    public float Number(string name, float fallback, float min, float max) =>
        Option(name) is { } text ? ToNumber(text, min, max) : fallback;

    public void AllowOptions(params string[] names)
    {
        if (m_options.Keys.FirstOrDefault(name => !names.Contains(name)) is { } unknown)
            throw new FormatException($"There is no option \"{unknown}\". Use one of: {string.Join(", ", names)}.");
    }
}
