using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rezirov.Game.Games;

/// <summary>
/// Once the main menu has been drawn, does ahead the one-off work that the first game of a launch would otherwise add to
/// its opening: it reads the tables that every game reads, and a worker compiles the code of the game and of the libraries
/// that it draws and moves with. Compiled code serves the whole process: it is compiled once, and the worker shares nothing
/// with the stage.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NativeBuild.KeptWhole)]
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeptWhole)]
public sealed class GameWarmUp : Component, IOnUIChange
{
    private const BindingFlags DeclaredMethods =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The framework comes compiled already, and no game reads web pages.</summary>
    private static readonly string[] s_leftOut = ["System", "Microsoft", "netstandard", "mscorlib", "AngleSharp"];
    // Native code has nothing left to compile.
    private static readonly Lazy<Task> s_compiling = new(() => RuntimeFeature.IsDynamicCodeCompiled
        ? Task.Run(() => Libraries().ForEach(Compile))
        : Task.CompletedTask);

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

    /// <summary>The game's own code, the engine's, and the libraries that the engine draws, moves and plays sound with.</summary>
    private static List<Assembly> Libraries()
    {
        var engine = typeof(Node).Assembly;
        var libraries = engine.GetReferencedAssemblies()
            .Where(name => name.Name is { } each
                && !Array.Exists(s_leftOut, prefix => each.StartsWith(prefix, StringComparison.Ordinal)))
            .Select(Assembly.Load);
        return [typeof(GameWarmUp).Assembly, engine, .. libraries];
    }

    /// <summary>Calls into native libraries are left out: preparing one would load its library.</summary>
    private static void Compile(Assembly assembly)
    {
        var methods = assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetMethods(DeclaredMethods))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters
                && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl));
        foreach (var method in methods)
        {
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception exception)
                when (exception is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException)
            {
                // Some methods cannot be compiled ahead; they compile when first called, as without this.
            }
        }
    }
}
