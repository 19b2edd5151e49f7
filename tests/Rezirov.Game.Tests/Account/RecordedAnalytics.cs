namespace Rezirov.Game.Tests.Account;

/// <summary>An analytics plug-in that keeps each event as "name" or "name attribute=value".</summary>
internal sealed class RecordedAnalytics : IAnalytics
{
    public List<string> Events { get; } = [];

    /// <summary>Plugs this in last, after what <paramref name="options"/> set up.</summary>
    public LaunchOptions Options(LaunchOptions? options = null) => (options ?? new LaunchOptions()) with
    {
        SetUp = stage =>
        {
            options?.SetUp?.Invoke(stage);
            stage.Devices.Add<IAnalytics>(this);
        },
    };

    public void Event(string name, IReadOnlyDictionary<string, string>? attributes) =>
        Events.Add(string.Join(' ', [name, .. (attributes ?? new Dictionary<string, string>())
            .Select(pair => $"{pair.Key}={pair.Value}")]));

    public void Start(string appKey, string channel)
    {
    }

    public void StartLevel(string level)
    {
    }

    public void FinishLevel(string level)
    {
    }

    public void Buy(string item, int amount, int price)
    {
    }
}
