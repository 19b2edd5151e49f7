using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Rezirov.Desktop.Launch;

/// <summary>
/// Keeps the data folder to the user who plays: it holds the sign-in token and the child's pictures and voices. What
/// the program creates is readable by that user alone, and what an older version left open is closed at start.
/// </summary>
internal static partial class PrivateFiles
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The bits that the system takes away from every new file's and folder's mode: all but the owner's.</summary>
    private const uint OthersAndGroup = 0b000_111_111;

    /// <summary>Makes every file and folder that this process creates from now on its user's alone.</summary>
    public static void KeepNew()
    {
        if (!OperatingSystem.IsWindows())
            _ = umask(OthersAndGroup);
    }

    /// <summary>Takes the group's and others' rights from the folder and from everything in it.</summary>
    public static void Tighten(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        var top = new DirectoryInfo(folder);
        var everything = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        foreach (var entry in top.EnumerateFileSystemInfos("*", everything).Prepend(top))
            Restrict(entry, entry is DirectoryInfo ? FolderMode : FileMode);
    }

    /// <summary>What belongs to another user is left as it is: this one may not change it, and did not write it.</summary>
    [UnsupportedOSPlatform("windows")]
    private static void Restrict(FileSystemInfo entry, UnixFileMode most)
    {
        try
        {
            entry.UnixFileMode &= most;
        }
        catch (Exception error) when (error is UnauthorizedAccessException or IOException)
        {
        }
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial uint umask(uint mask);
}
