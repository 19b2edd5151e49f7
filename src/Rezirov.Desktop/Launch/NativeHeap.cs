using System.Runtime.InteropServices;

namespace Rezirov.Desktop.Launch;

/// <summary>
/// How the C library's allocator, which Skia, SDL and SQLite draw on, keeps memory. By default each thread that allocates
/// may get a heap of its own, and blocks freed there stay with the process; and once a large block has been freed, blocks of
/// up to its size are carved from those heaps instead of being mapped apart and handed back when freed. A game that
/// decodes pictures and answers requests on many threads keeps tens of megabytes it does not use that way.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMaximum = -8;
    private const int MappingThreshold = -3;

    /// <summary>Heaps beside the main one: the workers take turns in them.</summary>
    private const int Heaps = 2;

    /// <summary>Blocks at least this large are mapped apart and go back to the system when freed; it is the default.</summary>
    private const int MappedFrom = 128 * 1024;

    /// <summary>Called first thing, before the threads that allocate are started.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = mallopt(ArenaMaximum, Heaps);
            _ = mallopt(MappingThreshold, MappedFrom);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library than GNU's: it keeps its own ways.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
