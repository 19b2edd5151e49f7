namespace Rezirov.Game.Events;

/// <summary>
/// Ashore on the current island: its levels along a trail, and the chest at the end, which opens once the server says it
/// may. The screen holds no progress and is laid out anew from the player's daily record on every opening and return.
/// </summary>
public sealed class UIDailyChallengeIsland : UIBaseInit, IUIRefresh
{
    public const string m_levelsPrefix = "UIDailyChallengeIslandLevels";

    private const string ChestSound = "IslandChestOpen";

    private static readonly RunLocal<List<int>?> s_gotGifts = new();

    private Node? m_levels;

    /// <summary>The furniture that the last island level won, which the next opening of this screen shows once.</summary>
    public static List<int>? GotGifts
    {
        get => s_gotGifts.Value;
        set => s_gotGifts.Value = value;
    }

    public static UIDailyChallengeIsland? Instance => Sole<UIDailyChallengeIsland>.Instance;

    private Image ImageBox => Child<Image>();
    private Node ImageGetGift => Child();
    private Skeleton Pemo => Child<Skeleton>();

    public void Refresh(params object?[] data)
    {
        int gift = IslandProgress.Daily.gift;
        ImageGetGift.Active = false;
        CanvasEventListener.Get(ImageBox).onPointerClick = null;
        if (gift == IslandProgress.ChestOpened)
            ClearChest();
        else if (gift == IslandProgress.ChestReady)
        {
            ImageGetGift.Active = true;
            CanvasEventListener.Get(ImageBox).onPointerClick = ClickBox;
        }

        InitIslands();
        if (GotGifts is [_, ..] gifts)
        {
            UIManager.Instance.Open(UIPopupName.UIGetFurniture, gifts);
            GotGifts = null;
        }
    }

    /// <summary>
    /// Builds a button for each of the island's levels: those before the current one finished, those after it locked.
    /// </summary>
    public void InitIslands()
    {
        m_levels?.Destroy();
        var daily = IslandProgress.Daily;
        m_levels = CreateUIItem($"{m_levelsPrefix}{daily.question.Count}", Node);
        if (m_levels is null)
            return;

        for (int i = 1; i <= daily.question.Count && i <= m_levels.ChildCount; i++)
        {
            var level = m_levels.Children[i - 1].GetOrAdd<UIDailyChallengeIslandLevel>();
            level.Init(daily.question[i - 1], $"{i}");
            if (i < daily.level)
                level.SetFinish();
            else if (i == daily.level)
                level.SetCurrent();
            else
                level.SetLock();
        }

        UIManager.CheckGuide(m_levels);
    }

    /// <summary>Opens the chest on the server, then shows it open with what it held.</summary>
    public void ClickBox(PointerEvent? pointer)
    {
        var request = ServerManager.GetRequest<ExploreGetGiftRequest>(Node);
        // A second tap while the first is under way sends nothing, and must not hear the reply twice.
        request.OnSuccEvent -= ShowChestOpened;
        request.OnSuccEvent += ShowChestOpened;
        request.Send();
    }

    protected override void OnWake() => Sole<UIDailyChallengeIsland>.Instance = this;

    private void ShowChestOpened(List<int> furnitureIds)
    {
        if (!IsAlive)
            return;

        CanvasEventListener.Get(ImageBox).onPointerClick = null;
        ImageGetGift.Active = false;
        AudioManager.Instance.Play(ChestSound);
        Pemo.Show("cheer", then: () => Pemo.Show("idle", loop: true));
        UIManager.Instance.Open(UIPopupName.UIGetFurniture, furnitureIds);
        ImageBox.Sprite = GetS("UIDailyChallengeIslandBoxOpen");
    }

    /// <summary>An opened chest has been carried off: nothing is left to draw, or to touch.</summary>
    private void ClearChest()
    {
        ImageBox.Sprite = null;
        ImageBox.Alpha = 0;
    }
}
