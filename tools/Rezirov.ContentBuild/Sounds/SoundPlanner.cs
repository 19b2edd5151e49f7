/*
 * Turns spoken lines and sound scripts into entries of the build plan, each with a content key and
 * a function that makes the MP3 bytes. Text and script lines are checked while planning, whereas
 * synthesis, mixing, reading a recording and encoding wait until that function is called. Speech
 * prepares all spoken clips, and its callers differ only in where they register the result.
 * Scripted sounds read their lines first, then share AddSound with the spoken sounds the game
 * finds by name.
 */
using Rezirov.Engine.Audio;

namespace Rezirov.ContentBuild.Sounds;

/// <summary>Plans MP3 clips. A recording named like a clip, anywhere under assets/, takes the place of the made sound.</summary>
public sealed class SoundPlanner(BuildPlan plan)
{
    private const int SpeechKilobits = 64;
    private const int KilobitsPerChannel = 80;
    private const float SpeechDecibels = -21;
    private const float SpeechSilenceDecibels = -42;

    /// <summary>
    /// A lookup accepts several files of one name, which lets RecordingOf report the clash, and it
    /// answers an unknown name with an empty group.
    /// </summary>
    private readonly ILookup<string, SourceFile> m_recordings = plan.Sources.EndingIn(".wav").ToLookup(file => file.Name);

    /// <summary>Plans a line as a content package, such as "Assets/Course/0_1_1_1_1.mp3".</summary>
    public void AddSpokenPackage(string assetPath, Delivery delivery, SpokenLine line, SourceLocation origin)
    {
        // The recording is sought by the bare file name, here "0_1_1_1_1", without folder or
        // extension.
        var (key, make) = Speech(Path.GetFileNameWithoutExtension(assetPath), line, origin);
        plan.AddPackage(assetPath, delivery, key, make, origin);
    }

    /// <summary>Plans the clip of that name once more, as a plain file on the server.</summary>
    public void AddSpokenServedFile(string path, string name, SpokenLine line, SourceLocation origin)
    {
        var (key, make) = Speech(name, line, origin);
        plan.AddServedFile(path, key, make, origin);
    }

    /// <summary>Plans a line as a packaged sound, which the game finds by its name.</summary>
    public void AddSpoken(string name, SpokenLine line, SourceLocation origin)
    {
        var (key, make) = Speech(name, line, origin);
        AddSound(name, key, make, origin);
    }

    internal void AddScripted(
        string name, SoundScript script, IEnumerable<(string Text, SourceLocation At)> lines, SourceLocation origin)
    {
        // The script reads its lines even when a recording replaces it, because Master still needs
        // their level and loop, and mistakes in them should be reported either way.
        var texts = Read(script, lines);
        var recording = RecordingOf(name);
        // The key covers the texts and the recording, so a change to either gives another key.
        AddSound(name, ContentKey.Of(typeof(SoundPlanner), texts, recording), Make, origin);

        byte[] Make()
        {
            var sound = recording is null ? script.Render() : script.Master(Read(recording));
            // The bit rate grows with the channels: 80 kilobits for one, 160 for two.
            return Mp3Encoder.Encode(sound, KilobitsPerChannel * sound.Channels);
        }
    }

    /// <summary>Gives the lines to the script, and returns their texts. A mistake is reported at its line.</summary>
    internal static List<string> Read(SoundScript script, IEnumerable<(string Text, SourceLocation At)> lines)
    {
        var texts = new List<string>();
        foreach (var (text, at) in lines)
        {
            Blame(at, () => script.Add(text));
            texts.Add(text);
        }

        return texts;
    }

    private (ContentKey, Func<byte[]>) Speech(string name, SpokenLine line, SourceLocation origin)
    {
        var words = line.Spelling ?? line.Text;
        // At least one ASCII letter or digit is needed, and no letter outside ASCII may occur:
        // "7!" passes, "..." and "café" do not. A spelling, when given, is checked instead of the
        // text, and a recording does not lift the rule.
        if (!words.Any(char.IsAsciiLetterOrDigit) || words.Any(letter => char.IsLetter(letter) && !char.IsAscii(letter)))
            throw origin.Error(line.Speaker == Speaker.Mandarin
                ? $"The voice cannot say \"{words}\". Give it a spelling in pinyin with tone numbers."
                : $"The voice cannot say \"{words}\". Give it a spelling in plain English letters.");

        var recording = RecordingOf(name);
        return (ContentKey.Of(typeof(SoundPlanner), line, recording), Make);

        byte[] Make()
        {
            var sound = Mastering.Trim(recording is null ? Synthesise(line) : Read(recording), SpeechSilenceDecibels);
            return Mp3Encoder.Encode(Mastering.Level(sound, SpeechDecibels), SpeechKilobits);
        }
    }

    private static Waveform Synthesise(SpokenLine line) =>
        line.Speaker == Speaker.Mandarin ? EspeakNg.Speak(line) : Flite.Speak(line);

    private void AddSound(string name, ContentKey key, Func<byte[]> make, SourceLocation origin)
    {
        // A sound named "ding" is stored as "Sounds/ding.mp3" but listed for the game as
        // "Sounds/ding", without the extension.
        plan.AddResource($"Sounds/{name}.mp3", key, make, origin);
        plan.Sounds.Add(name, $"Sounds/{name}", origin);
    }

    private SourceFile? RecordingOf(string name) => m_recordings[name].ToList() is [var first, var second, ..]
        ? throw second.Start.Error($"'{name}' is also recorded in {first.Path}. Remove one of them.")
        : m_recordings[name].FirstOrDefault();

    private static Waveform Read(SourceFile recording)
    {
        try
        {
            return WavFile.Read(recording.Bytes);
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException)
        {
            throw recording.Start.Error($"{error.Message} Save the recording as a 16-bit WAV file.");
        }
    }

    /// <summary>
    /// Scripts know nothing of files, so their FormatException gets its place here; other
    /// exceptions pass through unchanged.
    /// </summary>
    private static void Blame(SourceLocation line, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException error)
        {
            throw line.Error(error.Message);
        }
    }
}
