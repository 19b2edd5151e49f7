namespace Rezirov.Game.Events;

/// <summary>
/// The earlier island map, which nothing opens any more: eight islands of which only the first can be entered, whatever
/// the player's record says.
/// </summary>
public sealed class UIDailyChallenge : UIBaseInit, IUIRefresh
{
    private const int IslandCount = 8;

    public string m_IslandPrefix = "ImageIsland";

    public static UIDailyChallenge? Instance => Sole<UIDailyChallenge>.Instance;

    public void Refresh(params object?[] data)
    {
        for (int n = 1; n <= IslandCount; n++)
        {
            if (Get($"{m_IslandPrefix}{n}") is not { } node)
                continue;

            var island = node.GetOrAdd<UIDailyChallengeItemIsland>();
            island.SetGrey();
            if (n == 1)
                island.SetNormal();
        }
    }

    protected override void OnWake() => Sole<UIDailyChallenge>.Instance = this;
}
