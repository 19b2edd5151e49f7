namespace Rezirov.Game.Events;

/// <summary>What the in-game bar leaves for the island screen.</summary>
public static class UIDailyChallengeIsland
{
    private static readonly RunLocal<List<int>?> s_gotGifts = new();

    /// <summary>The furniture that the last island level won.</summary>
    public static List<int>? GotGifts
    {
        get => s_gotGifts.Value;
        set => s_gotGifts.Value = value;
    }
}
