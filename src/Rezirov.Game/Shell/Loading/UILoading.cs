namespace Rezirov.Game.Shell;

/// <summary>The one busy overlay. Requests show and close it; work that spans several of them forces it on.</summary>
public sealed class UILoading : UIBaseInit
{
    private static readonly RunLocal<bool> s_force = new();

    public static bool IsShown => Sole<UILoading>.Instance?.Node.Active == true;

    /// <summary>Forces the overlay on: only <see cref="End"/> removes it.</summary>
    public static void Start() => LoadingActive(s_force.Value = true);

    public static void End() => LoadingActive(s_force.Value = false);

    public static void Show()
    {
        if (!s_force.Value)
            LoadingActive(true);
    }

    public static void Close()
    {
        if (!s_force.Value)
            LoadingActive(false);
    }

    public static void LoadingActive(bool active)
    {
        // Hiding builds nothing: requests also end while the application is being torn down.
        if (active)
            Sole<UILoading>.Instance ??= CreateOnRoot<UILoading>();
        if (Sole<UILoading>.Instance?.Node is not { } overlay)
            return;

        overlay.Active = active;
        overlay.BringToFront();
    }
}
