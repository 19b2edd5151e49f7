using System.Runtime.InteropServices;

namespace Rezirov.Desktop.Speech;

/// <summary>
/// Hands the memory that the speech model has freed back to the system. The C library keeps freed blocks in its heaps for
/// later use, and a decision's runs free tens of megabytes that no screen but a speaking one would use again.
/// </summary>
internal static partial class FreedMemory
{
    /// <summary>Keeps nothing spare at the top of each heap.</summary>
    private const nuint NoPad = 0;

    /// <summary>Returns at once; the heaps are walked on a worker, as that takes a few milliseconds.</summary>
    public static void HandBack()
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
