/*
 * Writes each analytics call as one entry in the shared ReportLog, led by a word for its kind.
 */
using Rezirov.Game.Services;

namespace Rezirov.Desktop.Plugins;

/// <summary>Analytics that stay on this machine.</summary>
internal sealed class LogAnalytics(ReportLog log) : IAnalytics
{
    /// <summary>
    /// The key is left out of the log.
    /// </summary>
    public void Start(string appKey, string channel) => log.Write($"start channel={channel}");

    /// <summary>
    /// Attributes follow the name, as in "event tap a=1 b=2"; null adds nothing.
    /// </summary>
    public void Event(string name, IReadOnlyDictionary<string, string>? attributes) =>
        log.Write($"event {name}{string.Concat(attributes?.Select(pair => $" {pair.Key}={pair.Value}") ?? [])}");

    public void StartLevel(string level) => log.Write($"level-start {level}");

    public void FinishLevel(string level) => log.Write($"level-finish {level}");

    public void Buy(string item, int amount, int price) => log.Write($"buy {item} amount={amount} price={price}");
}
