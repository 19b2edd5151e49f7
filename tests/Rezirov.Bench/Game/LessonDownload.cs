using System.Diagnostics;
using Rezirov.Game.Content;

namespace Rezirov.Bench;

/// <summary>Times a lesson that is not packaged, from the tap that starts its download to its last file.</summary>
internal sealed class LessonDownload : IBenchmark
{
    private const string Lesson = "1_1_1";
    private const double BudgetSeconds = 3;

    public bool Run()
    {
        using var game = new BenchGame();
        var job = UpdateAssetBundleManager.Instance.GetLessonDownloadState()[Lesson];
        var files = job.download.Count;

        var clock = Stopwatch.StartNew();
        UpdateAssetBundleManager.Instance.BeginDownloadSource(job);
        game.Host.RunUntil(() => job.state == SourceDownloadState.Complete);
        var seconds = clock.Elapsed.TotalSeconds;

        Console.WriteLine($"lesson {Lesson}, {files} files from the embedded server: {seconds:0.00} s (at most {BudgetSeconds})");
        return seconds <= BudgetSeconds;
    }
}
