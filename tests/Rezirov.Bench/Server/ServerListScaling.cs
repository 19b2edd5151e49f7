namespace Rezirov.Bench;

/// <summary>What the neighbour map and the ranking cost with many accounts, against what they cost with few.</summary>
internal sealed class ServerListScaling : IBenchmark
{
    private const int Few = 100;
    private const int Many = 10_000;
    private const int Samples = 2000;
    private const int WorstRatio = 2;

    public bool Run()
    {
        using var small = new BusyServer(Few);
        using var large = new BusyServer(Many);
        var neighbours = Compare("user/nearby", "", small, large).Result;
        var ranking = Compare("user/voicerank", "3", small, large).Result;
        return neighbours && ranking;
    }

    /// <summary>The two servers take turns, so that whatever else the machine does falls on both alike.</summary>
    private static async Task<bool> Compare(string path, string payload, BusyServer small, BusyServer large)
    {
        List<double> few = [], many = [];
        for (var i = 0; i < Samples; i++)
        {
            few.Add(await BusyServer.Milliseconds(() => small.AnyChild.Call(path, payload)));
            many.Add(await BusyServer.Milliseconds(() => large.AnyChild.Call(path, payload)));
        }

        var (withFew, withMany) = (BusyServer.Percentile(few, 50), BusyServer.Percentile(many, 50));
        Console.WriteLine(
            $"{path}: {withFew:0.00} ms with {Few} accounts, {withMany:0.00} ms with {Many}: "
            + $"{withMany / withFew:0.00} times (at most {WorstRatio})");
        return withMany <= withFew * WorstRatio;
    }
}
