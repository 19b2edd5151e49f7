using System.Collections.Concurrent;
using System.Diagnostics;
using Rezirov.ContentBuild.Stock;

namespace Rezirov.ContentBuild.Pipeline;

/// <summary>
/// Runs a build: lets the steps plan, makes the outputs whose keys are new, and removes those no longer planned.
/// </summary>
public sealed class Builder(ContentFolders folders, TextWriter log)
{
    private static readonly TimeSpan s_progressInterval = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan s_lockRetry = TimeSpan.FromSeconds(0.1);

    public IReadOnlyList<IBuildStep> Steps { get; init; } = Pipeline.Steps.All();

    private string StampFile => Path.Combine(folders.Output, ".stamp");

    /// <summary>Brings the output up to date. Faults go to the log, and make the result false.</summary>
    public bool Build()
    {
        using var turn = WaitForTurn();
        var sources = new SourceTree(folders.Assets);
        var stamp = StampOf(sources);
        if (File.Exists(StampFile) && File.ReadAllText(StampFile) == stamp && new Ledger(folders.Output).IsIntact)
        {
            log.WriteLine("Content is up to date.");
            return true;
        }

        if (!Rebuild(sources))
            return false;
        File.WriteAllText(StampFile, stamp);
        return true;
    }

    /// <summary>Like <see cref="Build"/>, but the steps plan even if no source has changed.</summary>
    public bool Rebuild()
    {
        using var turn = WaitForTurn();
        return Rebuild(new SourceTree(folders.Assets));
    }

    private bool Rebuild(SourceTree sources)
    {
        var watch = Stopwatch.StartNew();
        AtomicFile.Write(StampFile, []);
        if (Plan(sources) is not { } plan || !ReportErrors(plan))
            return false;

        var ledger = new Ledger(folders.Output);
        var made = Make(plan.Outputs, plan, ledger);
        if (!ReportErrors(plan))
            return false;

        var lists = PackageLists.Of(plan, ledger).ToList();
        made += Make(lists, plan, ledger);
        ledger.KeepOnly(plan.Outputs.Concat(lists).Select(output => output.Path).ToHashSet());
        log.WriteLine($"Content: made {made} of {plan.Outputs.Count + lists.Count} files in {watch.Elapsed.TotalSeconds:0.0} s.");
        return ReportErrors(plan);
    }

    /// <summary>Plans without making anything; null if the stock or the speech model cannot be installed.</summary>
    public BuildPlan? Plan() => Plan(new SourceTree(folders.Assets));

    private BuildPlan? Plan(SourceTree sources)
    {
        if (!StockInstaller.Ensure(folders.Stock, log) || !SpeechModelInstaller.Ensure(folders.Stock, log))
            return null;
        var plan = new BuildPlan(sources, new StockLibrary(folders.Stock));
        plan.ForEach(Steps, step => step.Plan(plan));
        return plan;
    }

    /// <summary>
    /// Two builds of one folder would sweep away each other's files. The system frees the lock of one that dies.
    /// </summary>
    private FileStream WaitForTurn()
    {
        var path = Path.Combine(Directory.CreateDirectory(folders.Output).FullName, ".lock");
        for (var tries = 0; ; tries++)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                if (tries == 0)
                    log.WriteLine("Waiting for another content build...");
                Thread.Sleep(s_lockRetry);
            }
        }
    }

    /// <summary>Everything that planning reads. While it stays the same, planning is skipped.</summary>
    private static string StampOf(SourceTree sources)
    {
        var code = Directory.GetFiles(AppContext.BaseDirectory, "Rezirov.*.dll").Order().Select(File.ReadAllBytes);
        return ContentKey.Of(sources.Files.Select(file => file.Path), sources.Files, code).Hash;
    }

    private int Make(IEnumerable<Output> outputs, BuildPlan plan, Ledger ledger)
    {
        var stale = outputs.Where(output => !ledger.IsDone(output)).ToList();
        ledger.Strike(stale.Select(output => output.Path));

        var done = 0;
        var work = Task.Run(() => Parallel.ForEach(
            Partitioner.Create(stale, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            output =>
            {
                MakeOne(output, plan, ledger);
                Interlocked.Increment(ref done);
            }));
        while (!work.Wait(s_progressInterval))
            log.WriteLine($"Making content: {done} of {stale.Count}");
        return stale.Count;
    }

    private static void MakeOne(Output output, BuildPlan plan, Ledger ledger)
    {
        try
        {
            ledger.Store(output, output.Make());
        }
        catch (Exception error)
        {
            plan.Report(error as ContentException ?? output.Origin.Error($"Could not make {output.Path}: {error.Message}"));
        }
    }

    private bool ReportErrors(BuildPlan plan)
    {
        var lines = plan.Errors.OrderBy(error => error.Location.Path, StringComparer.Ordinal)
            .ThenBy(error => error.Location.Line)
            .Select(error => error.ToString())
            .Distinct()
            .ToList();
        lines.ForEach(log.WriteLine);
        if (lines.Count > 0)
            log.WriteLine($"The content build failed with {lines.Count} error(s).");
        return lines.Count == 0;
    }
}
