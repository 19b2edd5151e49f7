/*
 * Shows one level button and lets a tap start its game only while the level is current. The island
 * screen calls Init first, then one of the three state methods, which set both the tap handler and
 * the look. Sprites are fetched through the island screen, so it must be awake before a state is
 * set.
 */
namespace Rezirov.Game.Events;

/// <summary>One level on the island's trail: finished, current (the one to tap) or locked.</summary>
public sealed class UIDailyChallengeIslandLevel : UIBaseInitItem
{
    private const string LockedTray = "UIDailyChallengeIslandButton_0";

    public GameLevel m_gameModel = new();

    /// <summary>The level's number on the island, "1" for the first.</summary>
    public string m_level = "";

    private static UIDailyChallengeIsland Island =>
        UIDailyChallengeIsland.Instance ?? throw new InvalidOperationException("A level button needs the island screen.");

    private Image Tray => Node.Require<Image>();
    private Node ImageLevelIconBg => Child();
    private Image ImageLevelIcon => Child<Image>();
    private Node ImageDone => Child();
    private Node ImageHere => Child();

    public void Init(GameLevel gameModel, string level) => (m_gameModel, m_level) = (gameModel, level);

    public void SetFinish()
    {
        CanvasEventListener.Get(this).onPointerClick = null;
        ShowGame();
        // The marks are switched on here but not off, so a state relies on a newly built button;
        // InitIslands destroys the old trail before building another.
        ImageDone.Active = true;
    }

    public void SetCurrent()
    {
        CanvasEventListener.Get(this).onPointerClick = ClickGo;
        ShowGame();
        ImageHere.Active = true;
    }

    public void SetLock()
    {
        CanvasEventListener.Get(this).onPointerClick = null;
        ImageLevelIconBg.Active = false;
        Tray.OverrideSprite = Island.GetS(LockedTray);
    }

    /// <summary>Starts the level's game; islands cost no power.</summary>
    public void ClickGo(PointerEvent? pointer) => IslandLevelStart.Open(m_gameModel, m_level);

    private void ShowGame()
    {
        ImageLevelIconBg.Active = true;
        Tray.OverrideSprite = null;
        // The game id from Init picks the icon: 7 asks for "GameIcon7".
        ImageLevelIcon.Sprite = Island.GetS($"GameIcon{m_gameModel.gameId}");
    }
}
