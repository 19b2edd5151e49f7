namespace Rezirov.Game.Core;

/// <summary>The entry of the game. Everything else is made from here, by way of the window manager and its boot screen.</summary>
public sealed class Main : Component
{
    private const string StartMovie = "StartAnimation.mp4";
    private const string Language = "Chinese";
    private const float VersionFontSize = 20;
    private const float VersionMargin = 20;

    /// <summary>
    /// What a host calls once on a new stage: plays the start movie and starts the game under it, so that the start-up
    /// gate talks to the server while the movie plays and the first screen is ready when it ends. The movie covers the
    /// game and takes every touch until then; the music waits for its end.
    /// </summary>
    public static void GameMain()
    {
        Movie.Play(StartMovie);
        Instantiate(DontDestroyOnLoad.ObjectName, parent: null).Name = DontDestroyOnLoad.ObjectName;
        new Node(nameof(Main)).Add<Main>();
    }

    /// <summary>
    /// Reads the templates that the start builds first and that take long to read, the movie's figures above all, and
    /// those that a remembered player's sign-in opens, so that a host can have them read on a worker while its window
    /// opens. Safe on any thread.
    /// </summary>
    public static void ReadAhead()
    {
        // Beside the start's own, on another worker, so that the first frame need not wait for them.
        string[] signedIn = [nameof(UIMainMenu), nameof(UITopBar), nameof(UITopBarBlack), nameof(UIGuideRoot)];
        Resources.LoadAhead<Template>([.. signedIn.Select(window => UIBaseInit.UIPrefabPath + window)]);
        Resources.Load<Template>(Path.ChangeExtension(StartMovie, null));
        Resources.Load<Template>(DontDestroyOnLoad.ObjectName);
    }

    protected override void OnWake()
    {
        App.KeepScreenAwake();
        if (ConfigVersionModel.GetVersion() is { } release)
            Debuger.EnableLog = release.debug;
        Localization.Language = Language;
        Instantiate(nameof(UIManager), Node);
    }

    protected override void OnGui(Gui gui)
    {
        gui.FontSize = VersionFontSize;
        gui.Label(new Rect(new Vector2(0, Screen.Height - VersionMargin), Vector2.Zero), AppChannel.Release);
    }

    private static Node Instantiate(string template, Node? parent) =>
        UIUtility.AddChild(parent, template) ?? throw new FileNotFoundException($"The template {template} is not packaged.");
}
