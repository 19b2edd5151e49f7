namespace Rezirov.Game.Social;

// The beginner's guide ends its tour here: a like, then the way back home.
public sealed partial class UINeighborTree
{
    private void CheckGuide()
    {
        if (!Player.CheckGuideDo())
            return;

        BeginnersGuideManager.CheckBeginnersGuide(Node);
        GuideOnTopBar(BeginnersGuideEnum.GID_21_MvineBackMainMenu);
    }

    private static void GuideOnTopBar(BeginnersGuideEnum step)
    {
        if (Player.CheckGuideDo() && BeginnersGuideManager.GetSavedGuideId() == (int)step && UITopBar.Instance.Node.ActiveInHierarchy)
            UIGuideRoot.GuideCommonFunc(UITopBar.Instance.Node);
    }
}
