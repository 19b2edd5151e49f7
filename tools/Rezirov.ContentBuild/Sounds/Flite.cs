using Rezirov.Engine.Audio;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>Speaks with the system's Flite.</summary>
internal static class Flite
{
    public static Waveform Speak(SpokenLine line) =>
        VoiceProgram.Say("flite", "Flite", path => [.. VoiceOf(line), "-t", line.Spelling ?? line.Text, "-o", path]);

    /// <summary>Says one word of a song, its pitch raised by <paramref name="pitchShift"/> to follow the tune.</summary>
    public static Waveform Sing(string word, float pitchShift) =>
        VoiceProgram.Say("flite", "Flite", path =>
        [
            "-voice", "slt", "--setf", "duration_stretch=1.05", "--setf", FormattableString.Invariant($"f0_shift={pitchShift}"),
            "-t", word, "-o", path,
        ]);

    private static string[] VoiceOf(SpokenLine line) => line.Speaker switch
    {
        // At the usual pace a letter's name is over before a child has caught it.
        Speaker.Teacher when (line.Spelling ?? line.Text).Count(char.IsLetter) == 1 =>
            ["-voice", "rms", "--setf", "duration_stretch=1.5"],
        Speaker.Teacher => ["-voice", "rms", "--setf", "duration_stretch=1.15"],
        Speaker.Asker => ["-voice", "slt", "--setf", "duration_stretch=1.2"],
        _ => ["-voice", "slt", "--setf", "duration_stretch=1.1", "--setf", "f0_shift=1.45"],
    };
}
