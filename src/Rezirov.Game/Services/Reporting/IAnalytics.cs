namespace Rezirov.Game.Services;

/// <summary>The plug-in that counts how the game is used.</summary>
public interface IAnalytics
{
    void Start(string appKey, string channel);

    void Event(string name, IReadOnlyDictionary<string, string>? attributes);

    void StartLevel(string level);

    void FinishLevel(string level);

    /// <summary>An item bought with seeds.</summary>
    void Buy(string item, int amount, int price);
}
