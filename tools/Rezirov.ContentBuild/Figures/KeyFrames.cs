namespace Rezirov.ContentBuild.Figures;

/// <summary>
/// A run of values such as "0 20@.3 -5 0 x2". Times are shares of the animation: "@" pins a value to one, the others are
/// spread evenly between the pinned ones and the ends, and a last "xN" fits N rounds of it all into the animation.
/// </summary>
internal sealed record KeyFrames(float[] Times, string[] Values)
{
    private const int MostRounds = 100;

    public static KeyFrames Parse(IReadOnlyList<string> words, SourceLocation origin)
    {
        var rounds = 1;
        if (words is [.., ['x', .. var count]] && int.TryParse(count, out var parsed))
            (rounds, words) = (parsed, [.. words.SkipLast(1)]);
        if (words.Count == 0 || rounds is < 1 or > MostRounds)
            throw origin.Error($"Give at least one value, and from 1 to {MostRounds} rounds.");

        var keys = words.Select(word => word.Split('@', 2)).ToList();
        var times = Spread([.. keys.Select(key => key is [_, var pin] ? Number(pin, origin) : (float?)null)]);
        if (times[0] < 0 || times[^1] > 1 || !times.Order().SequenceEqual(times))
            throw origin.Error("Times after '@' are shares of the animation: let them rise from 0 to 1.");

        var all = Enumerable.Range(0, rounds);
        return new([.. all.SelectMany(round => times.Select(time => (round + time) / rounds))],
            [.. all.SelectMany(_ => keys.Select(key => key[0]))]);
    }

    public static float Number(string word, SourceLocation origin) =>
        float.TryParse(word, out var number) && float.IsFinite(number)
            ? number
            : throw origin.Error($"Write a number for '{word}'.");

    private static float[] Spread(float?[] pins)
    {
        pins[0] ??= 0;
        pins[^1] ??= 1;
        var times = new float[pins.Length];
        var lastPinned = 0;
        for (var i = 0; i < pins.Length; i++)
        {
            if (pins[i] is not { } time)
                continue;

            for (var between = lastPinned + 1; between < i; between++)
                times[between] = float.Lerp(times[lastPinned], time, (float)(between - lastPinned) / (i - lastPinned));
            (times[i], lastPinned) = (time, i);
        }

        return times;
    }
}
