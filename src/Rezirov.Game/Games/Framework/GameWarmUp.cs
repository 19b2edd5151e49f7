using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rezirov.Game.Games;

/// <summary>
/// Once the main menu has been drawn, does ahead the one-off work that the first game of a launch would otherwise add to
/// its opening: it reads the tables that every game reads, and a worker compiles the code of the game and of the libraries
/// that it draws and moves with. Compiled code serves the whole process: it is compiled once, and the worker shares nothing
/// with the stage.
/// </summary>
public sealed class GameWarmUp : Component, IOnUIChange
{
    private const BindingFlags DeclaredMethods =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly string[] s_frameworkPrefixes = ["System", "Microsoft", "netstandard", "mscorlib"];
    private static readonly Lazy<Task> s_compiling = new(() => Task.Run(() => Libraries().ForEach(Compile)));

    private bool m_isStarted;

    public void OnBeforeChange(UIStatusName previous, UIStatusName next)
    {
    }

    public void OnAfterChange(UIStatusName previous, UIStatusName next)
    {
        if (next != UIStatusName.UIMainMenu || m_isStarted)
            return;

        m_isStarted = true;
        After(Wait.EndOfFrame, WarmUp, nameof(WarmUp));
    }

    protected override void OnWake() => UIManager.Instance.RegisterObserver(this);

    protected override void OnDestroy() => Sole<UIManager>.Instance?.UnRegisterObserver(this);

    private static void WarmUp()
    {
        ConfigManager.Rows<ConfigWordLibraryModel>();
        ConfigManager.Rows<ConfigMapSpriteModel>();
        _ = s_compiling.Value;
    }

    /// <summary>The game's own code, the engine's and the engine's libraries: the framework's comes compiled already.</summary>
    private static List<Assembly> Libraries()
    {
        var engine = typeof(Node).Assembly;
        var libraries = engine.GetReferencedAssemblies()
            .Where(name => name.Name is { } each && !Array.Exists(s_frameworkPrefixes, prefix => each.StartsWith(prefix, StringComparison.Ordinal)))
            .Select(Assembly.Load);
        return [typeof(GameWarmUp).Assembly, engine, .. libraries];
    }

    private static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
        {
            foreach (var method in type.GetMethods(DeclaredMethods).Where(method => !method.IsAbstract && !method.ContainsGenericParameters))
            {
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception exception) when (exception is ArgumentException or NotSupportedException or BadImageFormatException)
                {
                    // Some methods cannot be compiled ahead, such as those with no body here; they compile when called.
                }
            }
        }
    }
}
