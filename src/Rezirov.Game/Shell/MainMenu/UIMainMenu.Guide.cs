/*
 * Decides from the stored guide state and the current guide row whether the menu runs its own
 * guide step, points at a button or does nothing.
 */
namespace Rezirov.Game.Shell;

// The beginner's guide on the menu: its first and its last step, or a hint back to where the guide was left.
public sealed partial class UIMainMenu
{
    private const int GuideOver = -1;
    private const int LastStepOnTheMenu = 22;
    private const int FirstTreeStep = 11;
    private const int LastTreeStep = 17;
    private static readonly int[] s_stampedHere = [0, -100, 21];

    private void CheckGuideOnMainMenu()
    {
        int stored = SaveStateManager.GetServerGuideState();
        if (stored == GuideOver || stored > LastStepOnTheMenu || BeginnersGuideManager.InstanceOrNull is null
            || UIGuideRoot.Instance is not { } guide)
            return;

        if (!Player.CheckGuideDo() || guide.GuidesPro is not { } row || s_stampedHere.Contains(row.id))
        {
            UIGuideRoot.GuideCommonFunc(Node);
            return;
        }

        // A row such as 5 belongs to neither the menu nor the tree steps, so the hint goes to the
        // mission button.
        if (row.id is < FirstTreeStep or > LastTreeStep)
        {
            guide.ResetGuidePro();
            UIBeginnersGuide.Instance?.UITempGuide(ImageMission);
        }

        // Reads GuidesPro again instead of using row, so what the reset above left there counts. A
        // row of 14 skips that branch and gets its hint on the collection button.
        if (guide.GuidesPro?.id is >= FirstTreeStep and <= LastTreeStep)
        {
            guide.ResetGuidePro();
            UIBeginnersGuide.Instance?.UITempGuide(ImageCollection);
        }
    }
}
