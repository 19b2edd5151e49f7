namespace Rezirov.Game.UI;

/// <summary>
/// Shows one screen at a time with a history for going back, stacks popups above it, and tells observers of changes.
/// </summary>
public sealed partial class UIManager : UIBaseInit
{
    /// <summary>Behind the bars and popups, in front of the root's own backdrop.</summary>
    private const int ScreenSiblingIndex = 1;

    private readonly List<IOnUIChange> m_observers = [];
    private readonly UIStatusFactory m_statusFactory = new();
    private readonly Stack<(UIStatusName Screen, object?[] Data)> m_statusUIStack = new();

    public static UIManager Instance =>
        Sole<UIManager>.Instance ?? throw new InvalidOperationException("The window manager has not been created.");

    public Camera WorldCamera => Stage.Camera;
    public UIStatusName CurrentStatusUI { get; private set; } = UIStatusName.None;
    public UIStatusName PreviousStatusUI { get; private set; } = UIStatusName.None;
    public UIStatusName NextStatusUI { get; private set; } = UIStatusName.None;
    public Stack<(UIStatusName Screen, object?[] Data)> StatusUIStack => m_statusUIStack;

    public static void CheckGuide(Node ui) => UIBaseFactory.UILoadedEvent?.Invoke(ui);

    public void Open(UIStatusName nextStatus, params object?[] data)
    {
        if (nextStatus == UIStatusName.None || nextStatus == CurrentStatusUI)
            return;

        if (nextStatus == UIStatusName.UIMainMenu)
            m_statusUIStack.Clear();
        m_statusUIStack.Push((nextStatus, data));
        GetStatusUI(nextStatus, data);
        Debuger.Log($"***Go*** From Status : {PreviousStatusUI}=====>>>>> To Status : {nextStatus}");
    }

    /// <summary>Returns to the previous screen, with the arguments that it was opened with unless others are given.</summary>
    public void Back(params object?[]? data)
    {
        if (!m_statusUIStack.TryPop(out _) || !m_statusUIStack.TryPeek(out var entry))
            return;

        GetStatusUI(entry.Screen, data is { Length: > 0 } ? data : entry.Data);
        Debuger.Log($"***Back*** From Status : {PreviousStatusUI}<<<<<===== To Status : {entry.Screen}");
    }

    /// <summary>Switches screens without touching the history. The switch completes even if the screen cannot be built.</summary>
    public void GetStatusUI(UIStatusName next, object?[] data)
    {
        var previous = PreviousStatusUI = CurrentStatusUI;
        NextStatusUI = next;
        Notify("Before", observer => observer.OnBeforeChange(previous, next));
        if (previous != UIStatusName.None)
            m_statusFactory.DeleteUI(previous.ToString());

        if (m_statusFactory.GetUI(next) is { } screen)
            Show(screen.Node, data);
        else
            Debuger.LogError($"Next Status UI : {next} Is Null! Please Check!");

        CurrentStatusUI = next;
        // Always kept: the log then tells which screen a fault happened on, and when each was reached.
        Engine.Scene.Log.Info($"Screen: {next}");
        Notify("After", observer => observer.OnAfterChange(previous, next));
        KeepMenuPictures(previous, next);
        Resources.UnloadUnused();
    }

    public void RegisterObserver(IOnUIChange observer)
    {
        if (!m_observers.Contains(observer))
            m_observers.Add(observer);
    }

    public void UnRegisterObserver(IOnUIChange observer) => m_observers.Remove(observer);

    protected override void OnWake()
    {
        Sole<UIManager>.Instance = this;
        Node.Name = nameof(UIManager);
    }

    protected override void OnStart()
    {
        BuildRoot();
        Open(UIStatusName.UIGameMain);
    }

    /// <summary>A refresh that fails is reported, but leaves the manager in step with what is on screen.</summary>
    private void Refresh(Node window, object?[] data) => Stage.Guard(() => window.Get<IUIRefresh>()?.Refresh(data));

    private void Show(Node screen, object?[] data)
    {
        screen.Active = true;
        screen.SiblingIndex = ScreenSiblingIndex;
        Refresh(screen, data);
        CheckGuide(screen);
    }

    /// <summary>Observers may come and go meanwhile: each that is registered when its turn comes is told once.</summary>
    private void Notify(string moment, Action<IOnUIChange> tell)
    {
        var told = new HashSet<IOnUIChange>();
        while (m_observers.Find(observer => !told.Contains(observer)) is { } next)
        {
            told.Add(next);
            tell(next);
            Debuger.Log($"On {moment} Change UI Notify : {next} Success!!");
        }
    }
}
