namespace Rezirov.Engine.Scene;

/// <summary>
/// One launch of a game: its objects, its clock and the systems that run them. A host calls <see cref="Step"/>
/// sixty times a second. Several stages can live in one process, each current on its own thread.
/// </summary>
public sealed class Stage : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;
    public const double FixedStepSeconds = 1.0 / 50;

    private static readonly AsyncLocal<Stage?> s_current = new();

    private int m_fixedSteps;
    private int m_lastId;

    /// <summary>Makes a stage and makes it the current one.</summary>
    public Stage(StageSettings settings)
    {
        Settings = settings;
        Random = settings.Seed is { } seed ? new Random(seed) : new Random();
        StartTimestamp = settings.Time.GetTimestamp();
        Inbox = new Inbox(this);
        Input = new InputSystem(this);
        Renderer = new Renderer(this);
        Assets = new AssetCache(Path.Combine(settings.ContentFolder, Resources.FolderName));
        MakeCurrent();
    }

    /// <summary>Raised for every log line, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Logged;

    public static Stage Current => s_current.Value ?? throw new InvalidOperationException("No stage is running.");

    public StageSettings Settings { get; }
    public Devices Devices { get; } = new();
    public AudioMixer Audio { get; } = new();
    public Camera Camera { get; } = new();
    public Inbox Inbox { get; }
    public InputSystem Input { get; }
    public Renderer Renderer { get; }
    public PhysicsWorld Physics { get; } = new();
    public Random Random { get; }

    /// <summary>The objects without a parent, oldest first.</summary>
    public IReadOnlyList<Node> Roots => RootList;

    public int Frame { get; private set; }
    public double Time { get; private set; }
    public bool QuitRequested { get; set; }

    internal static Stage? CurrentOrNull => s_current.Value;
    internal List<Node> RootList { get; } = [];
    internal LifeCycle LifeCycle { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal LayoutSystem Layouts { get; } = new();
    internal Gui Gui { get; } = new();
    internal SkeletonRunner Skeletons { get; } = new();
    internal RunLocalStore Locals { get; } = new();
    internal AssetCache Assets { get; }
    internal long StartTimestamp { get; }

    public void MakeCurrent()
    {
        if (s_current.Value != this)
            s_current.Value = this;
    }

    /// <summary>
    /// Runs one frame. <paramref name="draw"/> is called at the frame's drawing point, if the host wants a picture.
    /// </summary>
    public void Step(Action? draw = null)
    {
        MakeCurrent();
        Frame++;
        Time = Frame * FrameSeconds;

        // Counted first, so that nothing sent in this frame is answered in it.
        int arrived = Inbox.Count;
        Input.Process();
        Inbox.Deliver(arrived);
        RunStarts();
        RunFixedSteps();
        LifeCycle.Updates.Run();
        Tweens.Advance();
        Skeletons.Advance();
        Routines.Resume(endOfFrame: false);
        RunStarts();
        LifeCycle.LateUpdates.Run();
        LifeCycle.GuiPasses.Run();
        Gui.FinishFrame();
        Layouts.Settle();
        LifeCycle.CarryOutDestroys();
        Layouts.FillLists();
        draw?.Invoke();
        Routines.Resume(endOfFrame: true);
        Audio.Advance(FrameSeconds);
    }

    /// <summary>Tells every component that the application is about to end.</summary>
    /// <param name="grace">How long what they send then may take to get out; a second by default.</param>
    public void NotifyQuit(TimeSpan? grace = null)
    {
        MakeCurrent();
        foreach (var component in Node.FindAllOfType<Component>(includeInactive: true))
            component.Call(Callback.Quit);
        Inbox.WaitForWork(grace ?? TimeSpan.FromSeconds(1));
    }

    /// <summary>Runs a callback so that an exception in it is logged and the frame goes on.</summary>
    public void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    public void Report(Exception exception) =>
        Write(new LogEntry(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    public void Dispose()
    {
        MakeCurrent();
        while (RootList.Count > 0)
            RootList[^1].DestroyNow();
        Inbox.Dispose();
        Renderer.Dispose();
        Assets.Dispose();
        Locals.Dispose();
    }

    internal int NextId() => ++m_lastId;

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);

    private void RunStarts()
    {
        while (LifeCycle.HasPendingStarts)
        {
            Layouts.Settle();
            LifeCycle.RunPendingStarts();
        }
    }

    private void RunFixedSteps()
    {
        // Counted, not summed, so that rounding never puts a step off to the next frame.
        for (int due = (int)((Time / FixedStepSeconds) + 1e-6); m_fixedSteps < due; m_fixedSteps++)
        {
            LifeCycle.FixedUpdates.Run();
            Physics.Step();
        }
    }
}
