/*
 * Runs an npm command in a given folder and waits for it, returning null on exit code 0 and
 * otherwise the error text, which may be empty.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Rezirov.ContentBuild.Stock;

/// <summary>Runs npm, which installs what the content build takes from others.</summary>
internal static class Npm
{
    /// <returns>What went wrong, or null.</returns>
    public static string? Run(string folder, string arguments)
    {
        // On Windows npm is a batch script, which needs cmd to run it.
        var start = OperatingSystem.IsWindows() ? new ProcessStartInfo("cmd", "/c npm " + arguments) : new("npm", arguments);
        start.WorkingDirectory = folder;
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        try
        {
            using var npm = Process.Start(start) ?? throw new Win32Exception("npm did not start.");
            // Both pipes are drained at once, since npm would block on a full one.
            var output = npm.StandardOutput.ReadToEndAsync();
            var errors = npm.StandardError.ReadToEnd();
            npm.WaitForExit();
            output.Wait();
            return npm.ExitCode == 0 ? null : errors;
        }
        catch (Win32Exception error)
        {
            return error.Message;
        }
    }
}
