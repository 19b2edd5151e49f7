using System.Runtime.InteropServices;
using System.Runtime.Loader;

namespace Rezirov.Engine.Platform;

/// <summary>Finds native libraries that the system installs, whose file names differ from platform to platform.</summary>
public static class SystemLibrary
{
    /// <summary>Makes imports from <paramref name="name"/> go to the first of <paramref name="files"/> that loads.</summary>
    public static void Alias(string name, params IReadOnlyList<string> files) =>
        AssemblyLoadContext.Default.ResolvingUnmanagedDll += (_, wanted) => wanted == name ? LoadFirst(files) : 0;

    private static nint LoadFirst(IReadOnlyList<string> files)
    {
        foreach (var file in files)
        {
            if (NativeLibrary.TryLoad(file, out var library))
                return library;
        }

        return 0;
    }
}
