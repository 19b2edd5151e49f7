namespace Rezirov.Game.Home;

// The beginner's guide in the home tree: greet the new monster, furnish its room, then off to the neighbours.
public sealed partial class UIMoonvine
{
    private const float LookAtTheMonsterSeconds = 3;

    /// <summary>While the guide points at the monster or at the drawer, the view stays down by the newest room.</summary>
    private static bool IsGuideOnTheMonster => Player.CheckGuideDo()
        && BeginnersGuideManager.GetSavedGuideId() is (int)BeginnersGuideEnum.GID_12_MvineMonster
            or (int)BeginnersGuideEnum.GID_13_MvineFurnitureStart;

    /// <summary>A drop of furniture from the drawer completes the step that asks for it, and shows the next.</summary>
    public static void GuideAfterFurniture(UIMoonvine tree)
    {
        if (!Player.CheckGuideDo())
            return;

        if (BeginnersGuideManager.GetSavedGuideId() == (int)BeginnersGuideEnum.GID_14_MvineFurnitureDo)
        {
            UIGuideRoot.Instance?.SaveGuide((int)BeginnersGuideEnum.GID_14_MvineFurnitureDo);
            UIMoonvineFurniture.Instance?.HideFurnitureGuide();
        }
        BeginnersGuideManager.CheckBeginnersGuide(tree.Node);
    }

    /// <summary>Once the child has looked at the monster up close, the guide points on.</summary>
    public void GuideToMissionMain() => After(LookAtTheMonsterSeconds, () =>
    {
        if (Player.CheckGuideDo() && Node.ActiveInHierarchy)
            BeginnersGuideManager.CheckBeginnersGuide(Node);
    });

    private void GuideOnMonsters()
    {
        if (!BeginnersGuideManager.IsDue(BeginnersGuideEnum.GID_12_MvineMonster))
            return;

        foreach (var monster in Node.GetAllInChildren<UIMoonvineMonsterCtrl>())
        {
            monster.m_monster.GetOrAdd<UIBeginnersGuide>().GuideId = (int)BeginnersGuideEnum.GID_12_MvineMonster;
            monster.StandForTheGuide();
        }
        BeginnersGuideManager.CheckBeginnersGuide(Node);
    }
}
