using Rezirov.Desktop.Speech;
using Rezirov.LocalServer.Accounts;

namespace Rezirov.Game.Tests.Harness;

/// <summary>One launch of the whole game, with no window, against the real server, played by pointer and keyboard.</summary>
internal sealed partial class Playthrough : HeadlessHost
{
    private static readonly ComponentCatalog s_components = new(typeof(Main).Assembly);
    private static readonly TimeSpan s_recogniserIdle = TimeSpan.FromSeconds(30);

    private readonly LaunchOptions m_options;
    private bool m_ownsServer;
    private bool m_hasEnded;
    private int m_forgottenLogEntries;

    private Playthrough(TestServer server, string dataFolder, LaunchOptions options) : base(new StageSettings
    {
        ContentFolder = Repository.Content,
        DataFolder = dataFolder,
        ProductName = "Rezirov",
        Identifier = "com.trevalo.rezirov",
        Version = "1.0.0",
        Components = s_components,
        Time = server.Time,
        Seed = options.Seed,
    })
    {
        Server = server;
        m_options = options with { Server = server, DataFolder = dataFolder };
        m_ownsServer = options.Server is null;

        var settings = GameSettings.Load();
        settings.portal = options.Portal ?? server.PortalUrl;
        Stage.Devices.Add(settings);
        SpeechPlugins.AddTo(Stage, Microphone);
        options.SetUp?.Invoke(Stage);
    }

    public TestServer Server { get; }

    /// <summary>
    /// Waits for the recogniser's attempt to end. Loading its words takes seconds on a busy machine, and loads and attempts
    /// queue for the one speech library behind those of other tests, so it waits for as long as words are being loaded.
    /// </summary>
    public void WaitForRecogniser()
    {
        while (!Stage.Inbox.WaitForWork(s_recogniserIdle))
        {
            if (!SpeechPlugins.IsLoading)
                throw new TimeoutException("The recogniser did not answer, and no words were being loaded.");
        }
    }

    /// <summary>What the real recogniser hears in each attempt: <c>Microphone.Sound = TestVoice.Say("cat")</c>.</summary>
    public ScriptedMicrophone Microphone { get; } = new();

    public UIStatusName CurrentScreen => Sole<UIManager>.Instance?.CurrentStatusUI ?? UIStatusName.None;

    public UIPopupName TopPopup => Sole<UIManager>.Instance?.PopupStack.FirstOrDefault() ?? UIPopupName.None;

    /// <summary>The signed-in child's account as the server has stored it.</summary>
    public Rezirov.LocalServer.Accounts.Account Account => Server.Accounts.Read(Player.Instance.Id);

    /// <summary>The beginner's guide step that the server has stored for this child.</summary>
    public int SavedGuideStep => Account.Player.gd.Find(record => record.index == (int)StateType.NewbieGuide)!.status;

    /// <summary>The level results that the server has received from this child, oldest first.</summary>
    public IReadOnlyList<LessonLevelEndPayload> Results => Server.Accounts.Results(Player.Instance.Id);

    /// <summary>The errors and warnings logged so far, which is how a missing picture, sound or child shows.</summary>
    public List<string> Problems =>
        [.. Log.Skip(m_forgottenLogEntries).Where(entry => entry.Kind != LogKind.Info).Select(entry => entry.Message)];

    /// <summary>Starts the game on a device and taps the movie away, unless told not to. Nothing else has happened yet.</summary>
    public static Playthrough Launch(LaunchOptions? options = null)
    {
        var game = Create(options);
        game.Start();
        return game;
    }

    /// <summary>
    /// Starts the game for a child who is past the beginner's guide, and waits for the main menu. <paramref name="arrange"/>
    /// gets the server's accounts and the child's id, before she signs in.
    /// </summary>
    public static Playthrough AtMenu(Action<AccountAdmin, string>? arrange = null, LaunchOptions? options = null)
    {
        var game = Create(options);
        var accounts = game.Server.Accounts;
        var identity = accounts.Create(game.m_options.ChildName);
        accounts.SkipBeginnersGuide(identity.id);
        arrange?.Invoke(accounts, identity.id);
        PersistentManager.SaveObj(PersistentName.UserInfo, identity);

        game.Start();
        game.WaitFor(UIStatusName.UIMainMenu);
        return game;
    }

    /// <summary>Quits and starts again on the same device and server. This launch is over; dispose of the new one.</summary>
    public Playthrough Relaunch()
    {
        Stage.NotifyQuit();
        (bool ownsServer, m_ownsServer) = (m_ownsServer, false);
        Dispose();

        var next = Launch(m_options);
        next.m_ownsServer = ownsServer;
        return next;
    }

    /// <summary>Waits until that screen is shown and the requests under way have been answered.</summary>
    public void WaitFor(UIStatusName screen) => RunUntil(() => CurrentScreen == screen && !Stage.Inbox.IsBusy, what: $"{screen}");

    public void WaitFor(UIPopupName popup) => RunUntil(() => TopPopup == popup && !Stage.Inbox.IsBusy, what: $"{popup}");

    public void ForgetProblems() => m_forgottenLogEntries = Log.Count;

    public void AssertNoProblems() => Assert.True(Problems is [], $"The game logged:\n{string.Join('\n', Problems.Distinct())}");

    /// <summary>
    /// Saves a picture of the screen under that name when <c>./test shots</c> is running, and otherwise does nothing.
    /// </summary>
    public void Shot(string name)
    {
        if (Environment.GetEnvironmentVariable("REZIROV_SHOTS") is { Length: > 0 } folder)
            SavePng(Path.Combine(folder, $"{name}.png"));
    }

    public override void Dispose()
    {
        if (m_hasEnded)
            return;

        m_hasEnded = true;
        base.Dispose();
        if (m_ownsServer)
            Server.Dispose();
    }

    protected override string DescribeState() =>
        $"The screen is {CurrentScreen} and the top popup {TopPopup}. Problems: [{string.Join("; ", Problems.Distinct())}]. "
        + $"The server has {Server.Activity}, and the thread pool {ThreadPool.ThreadCount} threads with "
        + $"{ThreadPool.PendingWorkItemCount} items waiting. "
        + base.DescribeState();

    private static Playthrough Create(LaunchOptions? options)
    {
        options ??= new LaunchOptions();
        var server = options.Server ?? new TestServer();
        return new Playthrough(server, options.DataFolder ?? server.NewDeviceFolder(), options);
    }

    private void Start()
    {
        Main.GameMain();
        if (Movie.IsPlaying && !m_options.LeavesMovie)
            Tap(Screen.Size / 2);

        // The release's own switch is off, and the game's log is how these tests see what it could not find.
        Debuger.EnableLog = true;
    }
}
