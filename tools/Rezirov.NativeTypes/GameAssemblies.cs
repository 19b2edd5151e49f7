/*
 * Loads the assemblies with the game's prefix from a build folder, in order of path, into the
 * default context.
 */
using System.Reflection;
using System.Runtime.Loader;

namespace Rezirov.NativeTypes;

/// <summary>The game's own assemblies, loaded from its build with what they depend on.</summary>
internal static class GameAssemblies
{
    private const string Prefix = "Rezirov.";
    private const string Program = "Rezirov.Desktop.dll";

    public static IReadOnlyList<Assembly> Load(string folder)
    {
        var resolver = new AssemblyDependencyResolver(Path.GetFullPath(Path.Join(folder, Program)));
        // The handler is added before anything loads and stays in place, since dependencies are
        // resolved only when they are first needed. It is asked only for what the context cannot
        // find itself; null leaves the name unresolved.
        AssemblyLoadContext.Default.Resolving += (context, name) =>
            resolver.ResolveAssemblyToPath(name) is { } path ? context.LoadFromAssemblyPath(path) : null;
        return [.. Directory.GetFiles(folder, Prefix + "*.dll").Order(StringComparer.Ordinal)
            .Select(path => AssemblyLoadContext.Default.LoadFromAssemblyPath(Path.GetFullPath(path)))];
    }
}
