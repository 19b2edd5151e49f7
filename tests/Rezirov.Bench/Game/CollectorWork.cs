namespace Rezirov.Bench;

/// <summary>
/// The collections that ran while something was measured: a collection holds every thread of the game, and one that falls in
/// an opening makes it slow without any fault of the window.
/// </summary>
internal readonly record struct CollectorWork(int Count, int Deepest, double Paused)
{
    public static CollectorWork None { get; } = new(0, -1, 0);

    /// <summary>Notes where the collector stands, to be told later what ran since.</summary>
    public static Func<CollectorWork> Watch()
    {
        var paused = GC.GetTotalPauseDuration();
        int[] before = Counts();
        return () =>
        {
            int[] now = Counts();
            int deepest = Enumerable.Range(0, now.Length).LastOrDefault(generation => now[generation] > before[generation], -1);
            return new CollectorWork(now[0] - before[0], deepest, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
        };
    }

    public override string ToString() =>
        Count == 0 ? "no collection" : $"{Count} collections to generation {Deepest} pausing {Paused:0} ms";

    private static int[] Counts() => [.. Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount)];
}
