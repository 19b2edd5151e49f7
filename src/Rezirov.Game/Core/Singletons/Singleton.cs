namespace Rezirov.Game.Core;

/// <summary>A plain object that is made on first use and kept for the run.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static readonly RunLocal<T?> s_instance = new();

    public static bool IsCreate => s_instance.Value is not null;

    public static T Instance
    {
        get
        {
            var instance = s_instance.Value ?? new T();
            s_instance.Value = instance;
            return instance;
        }
    }

    public static void CreateInstance() => _ = Instance;

    /// <summary>Forgets the object without disposing it: whoever holds it keeps a working one.</summary>
    public static void ReleaseInstance() => s_instance.Value = null;
}
