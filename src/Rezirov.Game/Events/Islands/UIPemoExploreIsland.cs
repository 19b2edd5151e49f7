namespace Rezirov.Game.Events;

/// <summary>One island of the map: passed with a flag, current with Pemo on it, or still in the mist.</summary>
public sealed class UIPemoExploreIsland : UIBaseInitItem
{
    private const int PictureCount = 4;
    private const string OpenLook = "_1";
    private const string LockedLook = "_0";

    /// <summary>The island's games come with it; with fewer than this, the server is asked for them first.</summary>
    private const int FewestLevels = 3;

    private const string LandingSound = "IslandLanding";

    public int m_islandId;

    private Node Island => Child();
    private Image ImageIsland => Child<Image>();
    private Image ImageDisc => Child<Image>();
    private Label TextNum => Child<Label>();
    private Node ImageCurrent => Child();
    private Node ImageFlag => Child();

    /// <summary><paramref name="islandId"/> counts from 1; <paramref name="randomY"/> raises the island from its row.</summary>
    public void Init(int islandId, int randomY)
    {
        m_islandId = islandId;
        Island.AnchoredPosition = Island.AnchoredPosition.WithY(randomY);
        TextNum.Text = $"{islandId}";

        var daily = IslandProgress.Daily;
        bool isCurrent = IslandProgress.IsCurrent(daily, islandId);
        bool isBlocked = daily.boat == IslandProgress.BoatOut;
        bool isOpen = isCurrent ? !isBlocked : islandId <= daily.island;
        ImageCurrent.Active = isCurrent && !isBlocked;
        CanvasEventListener.Get(ImageIsland).onPointerClick = ImageCurrent.Active ? ClickBg : null;

        string look = isOpen ? OpenLook : LockedLook;
        ImageIsland.Sprite = GetS($"UIPemoExploreIsland{(islandId % PictureCount) + 1}{look}");
        ImageDisc.Sprite = GetS($"UIDailyChallengeIslandButton{look}");
        ImageFlag.Active = isOpen && !ImageCurrent.Active;
    }

    /// <summary>Goes ashore, after fetching the island's games when the record does not hold them yet.</summary>
    public void ClickBg(PointerEvent? pointer)
    {
        AudioManager.Instance.Play(LandingSound);
        if (IslandProgress.Daily.question.Count >= FewestLevels)
        {
            GoAshore();
            return;
        }

        var request = ServerManager.GetRequest<ExploreGetGamesRequest>(Node);
        request.OnSuccEvent -= GoAshore;
        request.OnSuccEvent += GoAshore;
        request.Send();
    }

    private static void GoAshore() => UIManager.Instance.Open(UIStatusName.UIDailyChallengeIsland);
}
