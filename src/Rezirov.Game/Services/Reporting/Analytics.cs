/*
 * Passes usage events to the host's analytics plug-in; without one, the calls do nothing.
 */
namespace Rezirov.Game.Services;

/// <summary>Reports to the analytics plug-in, where the host has one.</summary>
public static class Analytics
{
    /// <summary>
    /// Looked up anew on each call and not cached, so a plug-in added to the devices later is
    /// picked up by the next report.
    /// </summary>
    private static IAnalytics? Plugin => Stage.Current.Devices.Find<IAnalytics>();

    public static void Start(string appKey, string channel) => Plugin?.Start(appKey, channel);

    public static void Event(string name, IReadOnlyDictionary<string, string>? attributes = null) =>
        Plugin?.Event(name, attributes);

    public static void StartLevel(string level) => Plugin?.StartLevel(level);

    public static void FinishLevel(string level) => Plugin?.FinishLevel(level);

    public static void Buy(string item, int amount, int price) => Plugin?.Buy(item, amount, price);
}
