namespace Rezirov.Game.Home;

// The beginner's guide in the drawer: a hand that shows the default furniture its way into the first room.
public sealed partial class UIMoonvineFurniture
{
    private const float GuideHandSeconds = 3;
    private const string GuideHand = "GuideHandMoveItem";

    private Node? m_goGuideHand;
    private Tween? m_guiderTween;

    /// <summary>Takes the hand away, once the furniture has landed or the drawer closes.</summary>
    public void HideFurnitureGuide()
    {
        m_guiderTween.Kill();
        m_guiderTween = null;
        m_goGuideHand.IfAlive()?.Destroy();
        m_goGuideHand = null;
    }

    /// <summary>
    /// The hand moves from the default furniture's cell to the first room, over and over. It hangs on the guide's overlay, so
    /// that the drawer's list does not cut it off.
    /// </summary>
    private void ShowFurnitureGuide()
    {
        if (!BeginnersGuideManager.IsDue(BeginnersGuideEnum.GID_14_MvineFurnitureDo)
            || UIGuideRoot.Instance is not { } guide)
            return;

        int id = ConfigGlobalValueModel.GetValue(EGlobalValue.DefaultHadFurniture);
        if (ContentFurniture.GetAllInChildren<UIMoonvineFurnitureItem>().Find(cell => cell.ItemId == id) is not { } cell)
            return;

        HideFurnitureGuide();
        m_goGuideHand = UIBaseInit.CreateUIItem(GuideHand, guide.Node);
        if (m_goGuideHand is null)
            return;

        var from = cell.Node.WorldBounds.Centre;
        var room = HomeTree.TreeLoops.FirstOrDefault()?.Node.WorldBounds.Centre ?? Vector2.Zero;
        m_goGuideHand.Position = from;
        m_guiderTween =
            m_goGuideHand.TweenPosition(room, GuideHandSeconds).Ease(Ease.Linear).Loops(Tween.Forever, LoopKind.Restart);
    }
}
