/*
 * Finds the known names that resemble a mistyped one and words them as the end of an error
 * message. Suggest ranks them by the number of edits that Distance counts, ignoring case.
 */
namespace Rezirov.ContentBuild.Pipeline;

public static class Spelling
{
    private const int MostSuggestions = 4;

    /// <summary>" Did you mean …?" with the known names closest to a wrong one, or nothing if none is close.</summary>
    public static string Suggest(string wrong, IEnumerable<string> known)
    {
        // Longer names may hold more slips: 4 letters allow 2 edits, 8 allow 3. A name that
        // contains the wrong one passes at any distance.
        var close = known.Distinct()
            .Select(name => (Name: name, Distance: Distance(wrong.ToLowerInvariant(), name.ToLowerInvariant())))
            .Where(each => each.Distance <= 1 + wrong.Length / 4 || each.Name.Contains(wrong, StringComparison.OrdinalIgnoreCase))
            .OrderBy(each => each.Distance)
            .Take(MostSuggestions)
            .Select(each => $"'{each.Name}'")
            .ToList();
        return close.Count == 0 ? "" : $" Did you mean {string.Join(" or ", close)}?";
    }

    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            // Here row[j] is the cost of turning the letters read so far into the first j of b.
            // The loop overwrites it in place, so diagonal keeps the old value at j - 1.
            var diagonal = row[0]++;
            for (var j = 1; j <= b.Length; j++)
            {
                var replaced = diagonal + (letter == b[j - 1] ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(replaced, Math.Min(row[j], row[j - 1]) + 1);
            }
        }

        return row[b.Length];
    }
}
