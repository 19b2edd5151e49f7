namespace Rezirov.Game.Social;

// The beginner's guide ends its tour here: a like, then the way back home.
public sealed partial class UINeighborTree
{
    private void CheckGuide()
    {
        if (!Player.CheckGuideDo())
            return;

        BeginnersGuideManager.CheckBeginnersGuide(Node);
        UIGuideRoot.GuideOnTopBar(BeginnersGuideEnum.GID_21_MvineBackMainMenu);
    }
}
