using System.ComponentModel;
using System.Diagnostics;
using Rezirov.Engine.Audio;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>A speech program of the system, run once for each line, that writes what it says to a WAV file.</summary>
internal static class VoiceProgram
{
    /// <param name="arguments">The program's arguments, given the path of the file to write.</param>
    public static Waveform Say(string program, string displayName, Func<string, string[]> arguments)
    {
        var path = Path.GetTempFileName();
        try
        {
            Run(program, displayName, arguments(path));
            return WavFile.Read(File.ReadAllBytes(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static void Run(string program, string displayName, string[] arguments)
    {
        using var process = new Process { StartInfo = new(program, arguments) { RedirectStandardError = true } };
        try
        {
            process.Start();
        }
        catch (Win32Exception error)
        {
            throw new InvalidOperationException($"{displayName} does not start. Install the package \"{program}\".", error);
        }

        var complaint = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{displayName} failed: {complaint}");
    }
}
