using System.Runtime.InteropServices;

namespace Rezirov.Desktop.Launch;

/// <summary>
/// Hands the memory that the process has freed back to the system. The C library keeps freed blocks in its heaps for later
/// use, and the garbage collector keeps the room of the objects it has collected: a speech decision's runs free tens of
/// megabytes that no screen but a speaking one would use again, and a screen that is left frees its pictures and objects
/// in the middle of both.
/// </summary>
internal sealed partial class FreedMemory : IFreedMemory
{
    /// <summary>Keeps nothing spare at the top of each heap.</summary>
    private const nuint NoPad = 0;

    public static FreedMemory Instance { get; } = new();

    /// <summary>
    /// At a screen change, once the new screen is drawn: collects the objects that the old one left, compacts the rest and
    /// gives the emptied room back, and then trims the C library's heaps. The collection holds the game's threads for a
    /// few tens of milliseconds, once, which a child does not see between two screens.
    /// </summary>
    public void HandBack() => Task.Run(Collect);

    /// <summary>What <see cref="HandBack"/> does on a worker, on the calling thread.</summary>
    public static void Collect()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
            Trim();
    }

    /// <summary>
    /// Trims the C library's heaps alone. Returns at once; they are walked on a worker, as that takes a few ms.
    /// </summary>
    public static void HandBackNative()
    {
        if (OperatingSystem.IsLinux())
            _ = Task.Run(Trim);
    }

    private static void Trim()
    {
        try
        {
            _ = malloc_trim(NoPad);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library than GNU's: it keeps its own ways.
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
