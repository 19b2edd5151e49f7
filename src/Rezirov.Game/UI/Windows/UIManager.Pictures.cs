namespace Rezirov.Game.UI;

public sealed partial class UIManager
{
    /// <summary>
    /// The screens of the shell that the menu leads to, from which a child mostly comes straight back to it. Not the school,
    /// which leads on into the games: its first frame decodes its many pictures where the menu's were rather than beside
    /// them, and the way back decodes the menu's again.
    /// </summary>
    private static readonly HashSet<UIStatusName> s_nearMenu =
    [
        UIStatusName.UIMoonvine, UIStatusName.UINeighbor, UIStatusName.UINeighborTree,
        UIStatusName.UIVoiceTree, UIStatusName.UISevenDaysLogin, UIStatusName.UIPemoExplore, UIStatusName.UIDailyChallengeIsland,
        UIStatusName.UIParentsCtrl, UIStatusName.UIPersonalCenter,
    ];

    /// <summary>
    /// A lesson's map leads into its games, which let the menu's pictures go anyway; they go as it opens instead, where it is
    /// opened from a screen that kept them, so that they are not held beside a game's while its first frame decodes.
    /// </summary>
    private static void LetGoMenuPicturesFor(UIPopupName popup)
    {
        if (popup != UIPopupName.UIMainLevelsMap)
            return;

        Resources.LetGoKept();
        Resources.UnloadUnused();
    }

    /// <summary>
    /// The menu's pictures stay decoded while the child is in a screen near it, so that going back draws it at once; any
    /// other screen, such as a game, lets them go, and so holds no more memory than before.
    /// </summary>
    private static void KeepMenuPictures(UIStatusName previous, UIStatusName next)
    {
        if (previous == UIStatusName.UIMainMenu && s_nearMenu.Contains(next))
            Resources.KeepShown();
        else if (next != UIStatusName.UIMainMenu && !s_nearMenu.Contains(next))
            Resources.LetGoKept();
    }
}
