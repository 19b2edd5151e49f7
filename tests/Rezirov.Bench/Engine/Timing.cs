using System.Diagnostics;

namespace Rezirov.Bench;

internal static class Timing
{
    /// <summary>The median milliseconds of each piece of work. They take turns, so that other load falls on all alike.</summary>
    public static double[] Medians(int rounds, params Action[] works)
    {
        var times = works.Select(_ => new List<double>()).ToList();
        for (int round = 0; round < rounds; round++)
        {
            foreach (var (i, work) in works.Index())
            {
                long start = Stopwatch.GetTimestamp();
                work();
                times[i].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        return [.. times.Select(each => each.Order().ElementAt(rounds / 2))];
    }
}
