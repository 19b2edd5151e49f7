using System.ComponentModel;
using System.Diagnostics;
using Rezirov.Engine.Audio;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>Speaks with the system's Flite.</summary>
internal static class Flite
{
    public static Waveform Speak(SpokenLine line)
    {
        var path = Path.GetTempFileName();
        try
        {
            Run([.. VoiceOf(line), "-t", line.Spelling ?? line.Text, "-o", path]);
            return WavFile.Read(File.ReadAllBytes(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Says one word of a song, its pitch raised by <paramref name="pitchShift"/> to follow the tune.</summary>
    public static Waveform Sing(string word, float pitchShift)
    {
        var path = Path.GetTempFileName();
        try
        {
            Run(["-voice", "slt", "--setf", "duration_stretch=1.05", "--setf", FormattableString.Invariant($"f0_shift={pitchShift}"), "-t", word, "-o", path]);
            return WavFile.Read(File.ReadAllBytes(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static string[] VoiceOf(SpokenLine line) => line.Speaker switch
    {
        // At the usual pace a letter's name is over before a child has caught it.
        Speaker.Teacher when (line.Spelling ?? line.Text).Count(char.IsLetter) == 1 =>
            ["-voice", "rms", "--setf", "duration_stretch=1.5"],
        Speaker.Teacher => ["-voice", "rms", "--setf", "duration_stretch=1.15"],
        Speaker.Asker => ["-voice", "slt", "--setf", "duration_stretch=1.2"],
        _ => ["-voice", "slt", "--setf", "duration_stretch=1.1", "--setf", "f0_shift=1.45"],
    };

    private static void Run(string[] arguments)
    {
        using var flite = new Process { StartInfo = new("flite", arguments) { RedirectStandardError = true } };
        try
        {
            flite.Start();
        }
        catch (Win32Exception error)
        {
            throw new InvalidOperationException("Flite does not start. Install the package \"flite\".", error);
        }

        var complaint = flite.StandardError.ReadToEnd();
        flite.WaitForExit();
        if (flite.ExitCode != 0)
            throw new InvalidOperationException($"Flite failed: {complaint}");
    }
}
