using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Rezirov.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Scene.Node"/>. The stage calls, in this order:
/// <list type="number">
/// <item><see cref="OnWake"/>, once, as soon as the object is active: inside instantiation or <c>Add</c> if it is already;</item>
/// <item><see cref="OnEnable"/>, then and whenever the component or an ancestor is switched back on;</item>
/// <item><see cref="OnStart"/>, once, at the frame's next start pass;</item>
/// <item><see cref="OnFixedUpdate"/>, <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> while it runs;</item>
/// <item><see cref="OnDisable"/>, whenever it is switched off or doomed;</item>
/// <item><see cref="OnDestroy"/>, once, if it ever woke.</item>
/// </list>
/// </summary>
public abstract partial class Component : SceneObject
{
    private static readonly ConcurrentDictionary<Type, Callback> s_overrides = new();

    private Node? m_node;
    private bool m_enabled = true;
    private bool m_hasWoken;
    private bool m_isBeingDestroyed;

    protected Component() => Overrides = s_overrides.GetOrAdd(GetType(), FindOverrides);

    public Node Node => m_node ?? throw new InvalidOperationException("Components are made with Node.Add.");

    public string Name => Node.Name;

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            m_enabled = value;
            RefreshActivity();
        }
    }

    /// <summary>Enabled, on an active object and not doomed.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }
    internal Callback Overrides { get; }
    internal Callback ListedFor { get; set; }

    public sealed override void DestroyNow()
    {
        if (m_isBeingDestroyed)
            return;

        m_isBeingDestroyed = IsDoomed = true;
        RefreshActivity();
        Call(Callback.Destroy);
        IsAlive = false;
        if (!Node.IsDoomed)
            Node.Detach(this);
    }

    public override string ToString() => $"{m_node?.Name} ({GetType().Name})";

    internal void AttachTo(Node node) => m_node = node;

    internal sealed override void RefreshActivity()
    {
        if (m_node is null)
            return;

        if (!m_hasWoken && IsOnStage)
        {
            m_hasWoken = true;
            Call(Callback.Wake);
        }

        if (!IsOnStage)
            StopAllRoutines();
        if (IsRunning == (m_enabled && IsOnStage))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
            Stage.LifeCycle.Enlist(this);
        Call(IsRunning ? Callback.Enable : Callback.Disable);
    }

    internal void StartIfDue()
    {
        if (HasStarted || !IsRunning)
            return;

        HasStarted = true;
        Call(Callback.Start);
    }

    internal void Call(Callback callback)
    {
        if (!m_hasWoken)
            return;

        try
        {
            switch (callback)
            {
                case Callback.Wake: OnWake(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.FixedUpdate: OnFixedUpdate(); break;
                case Callback.Update: OnUpdate(); break;
                case Callback.LateUpdate: OnLateUpdate(); break;
                case Callback.Gui: OnGui(Stage.Gui.Reset()); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Stage.Report(exception);
        }
    }

    protected virtual void OnWake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Asks for this frame's immediate-mode controls, after the late updates.</summary>
    protected virtual void OnGui(Gui gui) { }

    /// <summary>The application is about to end.</summary>
    protected virtual void OnQuit() { }

    private bool IsOnStage => !IsDoomed && Node.ActiveInHierarchy;

    private static Type[] ParametersOf(Callback callback) => callback == Callback.Gui ? [typeof(Gui)] : [];

    /// <summary>Most components need no per-frame call, and those cost a frame nothing.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeptWhole)]
    private static Callback FindOverrides(Type type) =>
        new[] { Callback.FixedUpdate, Callback.Update, Callback.LateUpdate, Callback.Gui }
            .Where(callback =>
                type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, ParametersOf(callback))?
                    .DeclaringType != typeof(Component))
            .Aggregate(Callback.None, (all, callback) => all | callback);
}
