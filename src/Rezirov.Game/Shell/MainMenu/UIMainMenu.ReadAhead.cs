namespace Rezirov.Game.Shell;

// What the windows that the menu leads to need the first time is made ready on workers while the child looks at it.
public sealed partial class UIMainMenu
{
    private static readonly RunLocal<bool> s_hasReadAhead = new();

    /// <summary>Not before the menu has been drawn, so that reading ahead never delays it.</summary>
    private void ReadAheadOnceDrawn()
    {
        int drawn = Stage.Renderer.FramesDrawn;
        After(Wait.Until(() => Stage.Renderer.FramesDrawn > drawn), ReadAhead);
    }

    private static void ReadAhead()
    {
        if (s_hasReadAhead.Value)
            return;

        s_hasReadAhead.Value = true;
        ReadTemplatesAhead();

        // The home tree and many games step physics as they open, and its first steps in a run are slow.
        Task.Run(PhysicsWorld.WarmUp);
    }

    /// <summary>
    /// The templates of the windows outside the games, and of every item, effect and monster, so that the first tap on a
    /// window finds what it builds ready.
    /// </summary>
    private static void ReadTemplatesAhead()
    {
        var screens = Enum.GetValues<UIStatusName>().Where(screen => screen < 0 && screen != UIStatusName.None)
            .Select(screen => $"{screen}");
        var popups = Enum.GetValues<UIPopupName>().Where(popup => popup != UIPopupName.None).Select(popup => $"{popup}");
        Resources.LoadAhead<Template>(
        [
            .. screens.Concat(popups).Select(name => UIPrefabPath + name),
            .. new[] { UIItemPath, FXPrefabPath, MonsterPath }.SelectMany(Resources.PathsIn<Template>),
        ]);
    }
}
