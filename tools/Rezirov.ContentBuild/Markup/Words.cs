using System.Globalization;
using System.Numerics;
using System.Xml.Linq;

namespace Rezirov.ContentBuild.Markup;

/// <summary>Reads the space-separated lists and numbers in attributes.</summary>
internal static class Words
{
    public static string[] Of(string? text) => (text ?? "").Split([' ', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <param name="counts">How many numbers the attribute may hold.</param>
    public static float[] Numbers(this XAttribute attribute, params int[] counts)
    {
        var numbers = Of(attribute.Value).Select(ReadNumber).ToArray();
        return counts.Contains(numbers.Length) && numbers.All(float.IsFinite) ? numbers : throw attribute.Error(
            $"{attribute} is wrong. Write {string.Join(" or ", counts)} number(s), separated by spaces.");
    }

    public static float Number(this XAttribute attribute) => attribute.Numbers(1)[0];

    /// <summary>Two numbers, or one that stands for both.</summary>
    public static Vector2 Pair(this XAttribute attribute)
    {
        var numbers = attribute.Numbers(1, 2);
        return new Vector2(numbers[0], numbers[^1]);
    }

    /// <summary>Removes an attribute and returns it, if the element has it.</summary>
    public static XAttribute? Take(this XElement element, string name)
    {
        var attribute = element.Attribute(name);
        attribute?.WrittenAt(attribute.Location()).Remove();
        return attribute;
    }

    /// <summary>Sets an attribute to another one's value, which keeps the place where it was written.</summary>
    public static void Put(this XElement element, XAttribute attribute)
    {
        element.Attribute(attribute.Name)?.Remove();
        element.Add(new XAttribute(attribute).WrittenAt(attribute.Location()));
    }

    // The default style would read "1,2" as twelve.
    private static float ReadNumber(string word) =>
        float.TryParse(word, NumberStyles.Float, null, out var number) ? number : float.NaN;
}
