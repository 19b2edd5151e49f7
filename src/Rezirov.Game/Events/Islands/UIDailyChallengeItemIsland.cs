namespace Rezirov.Game.Events;

/// <summary>An island of the earlier map: grey and locked, or in its colours with the marker on it and open.</summary>
public sealed class UIDailyChallengeItemIsland : UIBaseInitItem
{
    private const string GreyPrefix = "UIDailyChallengeIslandGrey_";

    private static UIDailyChallenge Map =>
        UIDailyChallenge.Instance ?? throw new InvalidOperationException("An island of the earlier map needs that map.");

    private Image Picture => Node.Require<Image>();
    private Image ImageButton => Child<Image>();
    private Node ImageLocation => Child();
    private IEnumerable<Image> Points => Child("Points").GetAllInChildren<Image>(includeInactive: true);

    public bool IsLocked { get; private set; } = true;

    /// <summary>Greys the island out and locks it. Its grey picture is named after the second part of its own.</summary>
    public void SetGrey()
    {
        string picture = Picture.Sprite?.Name.Split('_').ElementAtOrDefault(1) ?? "";
        Picture.OverrideSprite = Map.GetS(GreyPrefix + picture);
        ImageButton.OverrideSprite = Map.GetS("UIDailyChallengeIslandButtonGrey");
        ImageLocation.Active = false;
        ShowPoints(Map.GetS("UIDailyChallengePointGrey"));
        IsLocked = true;
    }

    /// <summary>Brings the island's colours back, marks it and opens it.</summary>
    public void SetNormal()
    {
        Picture.OverrideSprite = ImageButton.OverrideSprite = null;
        ImageLocation.Active = true;
        ShowPoints(null);
        IsLocked = false;
    }

    protected override void OnWake() => CanvasEventListener.Get(this).onPointerClick = OnClick;

    private void ShowPoints(Sprite? overrideSprite)
    {
        foreach (var point in Points)
        {
            point.OverrideSprite = overrideSprite;
            point.SetNativeSize();
        }
    }

    private void OnClick(PointerEvent pointer)
    {
        if (!IsLocked)
            UIManager.Instance.Open(UIStatusName.UIDailyChallengeIsland);
    }
}
