using System.Globalization;

namespace Rezirov.Bench;

/// <summary>
/// Where a returning player's start spends its time, read from the published game's log: each step of the launch and each
/// screen's first frame, after the program was started, the movie left to play and tapped away. Sets no target.
/// </summary>
internal sealed class StartTimeline : IBenchmark
{
    private const int Starts = 5;
    private const string StepPrefix = "Start: ";
    private const string ShownPrefix = "Shown: ";

    public bool Run()
    {
        using var screen = new XScreen();
        using var data = new TempFolder();
        OurGame.PrepareReturningPlayer(data.Path);
        OurGame[] games =
        [
            new("the movie left to play", data.Path, throughRun: false, tapsMovie: false),
            new("the movie tapped away", data.Path, throughRun: false, tapsMovie: true),
        ];
        var moments = games.ToDictionary(game => game, _ => new Dictionary<string, List<double>>());
        for (int round = 0; round < Starts; round++)
        {
            foreach (var game in games)
            {
                using var program = game.Start(screen, out var started);
                game.WaitForMenu(screen, program);
                foreach (var (step, seconds) in Steps(game, started))
                    (moments[game].TryGetValue(step, out var values) ? values : moments[game][step] = []).Add(seconds);
            }
        }

        Console.WriteLine($"{Starts} starts each, taking turns; seconds after the program was started, medians:");
        foreach (var game in games)
        {
            Console.WriteLine($"{game.Name}:");
            foreach (var (step, values) in moments[game].OrderBy(entry => Median(entry.Value)))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  {Median(values):0.000} [{values.Min():0.000}–{values.Max():0.000}] {step}"));
            }
        }

        return true;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>The launch's own steps as it timed them, and the first frames by the time their lines were written.</summary>
    private static IEnumerable<(string Step, double Seconds)> Steps(OurGame game, DateTime started)
    {
        foreach (var (written, text) in game.LogLines())
        {
            int comma = text.LastIndexOf(", ", StringComparison.Ordinal);
            if (text.StartsWith(StepPrefix, StringComparison.Ordinal) && comma > 0)
            {
                yield return (text[StepPrefix.Length..comma],
                    double.Parse(text[(comma + 2)..].Split(' ')[0], CultureInfo.InvariantCulture));
            }
            else if (text.StartsWith(ShownPrefix, StringComparison.Ordinal))
            {
                yield return (text, (written - started).TotalSeconds);
            }
        }
    }
}
