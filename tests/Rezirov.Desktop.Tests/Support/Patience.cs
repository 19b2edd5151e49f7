using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Rezirov.Desktop.Tests;

/// <summary>Waits in real time for another process, generously enough for a busy machine.</summary>
internal static class Patience
{
    public static TimeSpan Limit { get; } = TimeSpan.FromSeconds(60);

    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
            Assert.True(watch.Elapsed < Limit, $"Waited in vain for {what}");
    }
}
