namespace Rezirov.Game.Tests.Shell;

/// <summary>
/// The beginner's guide as a test lays it and as a child goes through it: a touch for its words, a tap in its hole.
/// </summary>
internal static class GuideOverlay
{
    private const float SlowWorldUnitsPerFrame = 0.05f;

    /// <summary>Lays the guide's overlay as sign-in does, with the tour done up to that step's row.</summary>
    public static UIGuideRoot Lay(ConfigBeginnersGuideModel? lastDone)
    {
        var overlay = UIBaseInit.CreateUI(nameof(UIGuideRoot), Node.FindByName(nameof(DontDestroyOnLoad)))!;
        overlay.Add<BeginnersGuideManager>();
        var guide = overlay.Add<UIGuideRoot>();
        guide.GuidesPro = lastDone;
        return guide;
    }

    /// <summary>The overlay as sign-in made it, or else one made now, which reads the stored step as sign-in's would.</summary>
    public static UIGuideRoot Wake()
    {
        if (UIGuideRoot.Instance is { } guide)
            return guide;

        var overlay = UIBaseInit.CreateUI(nameof(UIGuideRoot), Node.FindByName(nameof(DontDestroyOnLoad)))!;
        overlay.Add<BeginnersGuideManager>();
        return overlay.Add<UIGuideRoot>();
    }

    public static UIGuideRoot Lay(BeginnersGuideEnum lastDone) =>
        Lay(ConfigBeginnersGuideModel.GetBeginnersGuideById((int)lastDone));

    public static UIGuideRoot Guide => UIGuideRoot.Instance ?? throw new InvalidOperationException("No guide is laid.");

    /// <summary>Whether Pemo's panel is up, with its words.</summary>
    public static bool Speaks => Guide.ImageBlack.ActiveInHierarchy;

    /// <summary>Whether the hole is open for a tap.</summary>
    public static bool Points(this Playthrough game) => !Speaks && game.ReachablePoint(Guide.ImageBtn) is not null;

    /// <summary>Waits for the guide to point or to speak, and gives the object that it points at.</summary>
    public static Node Pointed(Playthrough game)
    {
        game.RunUntil(() => (Speaks || game.Points()) && Guide.Target is not null, what: "the guide to point");
        return Guide.Target!;
    }

    /// <summary>Waits for the guide to point, touches its words away if it has any, and taps in its hole.</summary>
    public static void TapGuided(this Playthrough game)
    {
        game.RunUntil(() => Speaks || game.Points(), what: "the guide to point");
        if (Speaks)
            game.Tap(Guide.ImageBlack);
        // A hole that follows a sliding button is tapped once it has slowed down, as a child would; a stroll is slow enough.
        Vector2? last = null;
        game.RunUntil(() =>
        {
            var here = Guide.GuideMask.Position;
            bool isStill = last is { } before && Vector2.Distance(here, before) < SlowWorldUnitsPerFrame;
            last = here;
            return isStill && game.Points();
        }, what: $"the guide's hole to slow down (shown {Guide.GuideUI.ActiveInHierarchy}, on {Guide.Target?.Path})");
        game.Tap(Guide.ImageBtn);
    }
}
