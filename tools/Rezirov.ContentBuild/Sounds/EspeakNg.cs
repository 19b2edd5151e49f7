using Rezirov.Engine.Audio;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>
/// Speaks Mandarin with the system's eSpeak NG. It is given pinyin with tone numbers: the dictionary that comes with it reads
/// many characters as English.
/// </summary>
internal static class EspeakNg
{
    private const string Voice = "cmn-latn-pinyin+f3";

    /// <summary>Words a minute: a little slower than talk, for children.</summary>
    private const string Speed = "140";

    private const string Pitch = "60";

    public static Waveform Speak(SpokenLine line) =>
        VoiceProgram.Say(
            "espeak-ng", "eSpeak NG", path => ["-v", Voice, "-s", Speed, "-p", Pitch, "-w", path, line.Spelling ?? line.Text]);
}
