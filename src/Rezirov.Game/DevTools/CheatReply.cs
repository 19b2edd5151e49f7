using System.Globalization;
using System.Text.Json;

namespace Rezirov.Game.DevTools;

/// <summary>How the cheat requests read their replies: a number as text, or a bare JSON array.</summary>
internal static class CheatReply
{
    public static bool TryNumber(string data, out int number) =>
        int.TryParse(data, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    /// <summary>The rows of a bare array; null for an empty text or anything else.</summary>
    public static List<T>? TryList<T>(string data)
    {
        try
        {
            return Utility.ArrayFromJson<T>(data);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
