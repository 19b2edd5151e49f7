namespace Rezirov.Game.Core;

/// <summary>A component that makes its own object when it is first asked for.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    public static bool isCreate => Sole<T>.Instance is not null;

    public static T Instance => Sole<T>.Instance ??= AdoptOrCreate();

    public static void CreateInstance() => _ = Instance;

    public static void ReleaseInstance()
    {
        Sole<T>.Instance?.Node.Destroy();
        Sole<T>.Instance = null;
    }

    /// <summary>Runs on the component that becomes the instance by waking.</summary>
    protected virtual void Init()
    {
    }

    protected override void OnWake()
    {
        if (isCreate)
            return;

        Sole<T>.Instance = (T)this;
        Init();
    }

    protected override void OnDestroy()
    {
        // A released or surplus component ends later than its successor begins, and must not take the successor along.
        if (Sole<T>.Instance == this)
            Sole<T>.Instance = null;
    }

    protected override void OnQuit() => Sole<T>.Instance = null;

    private static T AdoptOrCreate()
    {
        var loaded = Node.FindAllOfType<T>();
        if (loaded is [var only])
        {
            only.Node.Name = typeof(T).Name;
            return only;
        }

        loaded.ForEach(surplus => surplus.Node.Destroy());
        return new Node(typeof(T).Name).Add<T>();
    }
}
