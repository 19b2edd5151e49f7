/*
 * Builds small sound sources and measures the MP3 files that come out, since the samples of
 * generated speech and music can't be written down as expected values. The tests write sources
 * through TestContent, which here runs SoundStep alone, then decode the result with Clip and look
 * at length, pitch, peak and loudness. Another test checks that mistakes are reported at their
 * lines, and the last one measures the sounds shipped in the repository.
 */
using Rezirov.ContentBuild.Sounds;
using Rezirov.Engine.Audio;

namespace Rezirov.ContentBuild.Tests.Sounds;

public sealed class SoundTests : IDisposable
{
    private readonly TestContent m_content = new() { Steps = [new SoundStep()] };

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void SpeechStartsAtOnceAndAllSpeakersAreEquallyLoud()
    {
        m_content.Write("a.voices.yaml", """
            word: elephant
            question: { text: "Is it a red apple?", speaker: asker }
            spelt: { text: 象, spelling: elephant }
            """);
        m_content.Build();

        Waveform word = Clip("word"), question = Clip("question");
        // A twelfth of a second is all the silence that a clip may begin with.
        Assert.All([word, question], sound => Assert.InRange(Tones.Peak(sound.Samples[..(sound.SampleRate / 12)]), .02, 1));
        // The bounds are about 2.5 dB either way, and 1 / 1.33 is about .75, so it does not matter
        // which clip is the louder.
        Assert.InRange(Rms(word) / Rms(question), .75, 1.33);
        // The spelling is what gets spoken and the text is only shown, so both clips must match
        // sample for sample.
        Assert.Equal(word.Samples, Clip("spelt").Samples);
    }

    [Fact]
    public void ARecordingReplacesTheMadeClipAndIsTrimmedAndLevelled()
    {
        m_content.Write("a.voices.yaml", "word: elephant");
        m_content.Build();
        var made = Clip("word");
        var wav = new MemoryStream();
        // One second of silence, two of a 300 Hz tone and one more of silence. Only the tone
        // should be left.
        WavFile.Write(wav, new Waveform([.. new float[22050], .. Tones.Sine(300, 2, 22050), .. new float[22050]], 22050));

        // The recording is matched to the clip by its file name, although it lies in another
        // folder than the voices file.
        m_content.Write("studio/word.wav", wav.ToArray());
        m_content.Build();

        var recorded = Clip("word");
        Assert.Equal(2, recorded.Seconds, .05);
        Assert.InRange(Rms(recorded) / Rms(made), .75, 1.33);
    }

    [Fact]
    public void ATunePlaysItsNotesInTimeAndRingsOnIntoItsOwnStart()
    {
        // At 120 beats a minute a beat lasts half a second and a bar two, so sections A and B last
        // four. A4 sounds from .5 to 1 and F#5, held by the dash, from 1 to 2. D6 starts at 3.5,
        // too late to die away before the end.
        m_content.Write("song.tune", """
            tempo 120  # two seconds a bar
            reverb 0
            play A:sine B:musicbox
            [A]
            D | . A4 F#5 -
            [B]
            D | . . . D6
            """);
        m_content.Build();

        var tune = Clip("song");
        // The samples of the two channels alternate, so the even ones are the left channel.
        var left = tune.Samples.Where((_, index) => index % 2 == 0).ToArray();
        float[] Between(double from, double to) => left[(int)(from * tune.SampleRate)..(int)(to * tune.SampleRate)];
        Assert.Equal(4, tune.Seconds, .001);
        // The windows stay clear of the note's start and end, where a neighbouring note would
        // disturb the measurement.
        Assert.Equal(440, Tones.Hertz(Between(.65, .9), tune.SampleRate), 5.0);
        Assert.Equal(740, Tones.Hertz(Between(1.1, 1.8), tune.SampleRate), 3.0);
        // The tune opens with a rest, so it can be as loud at 0 as it is just before 4 only if the
        // tail of D6 is carried round to the start.
        Assert.InRange(Tones.Peak(Between(0, .01)) / Tones.Peak(Between(3.99, 4)), .8, 1.2);
    }

    [Theory]
    [InlineData("a.sounds.yaml", "pop:\n  - sine 300\n  - tuba C4", 3, "marimba")]
    [InlineData("a.sounds.yaml", "ok: sine 300\npop: sine H4", 2, "H4")]
    [InlineData("a.sounds.yaml", "pop: sine 300 length=2", 1, "for")]
    [InlineData("a.sounds.yaml", "pop: level -3", 1, "plays nothing")]
    [InlineData("a.tune", "play A:harp\n\n[A]\nC | C5 -\nX | C5", 5, "no chord")]
    [InlineData("a.tune", "play B:harp\n[A]\nC | C5", 1, "[B]")]
    [InlineData("a.voices.yaml", "hello: Hello\nbye: 再见", 2, "spelling")]
    public void AMistakeIsReportedAtItsLine(string file, string text, int line, string hint)
    {
        m_content.Write(file, text);

        Assert.False(m_content.TryBuild());
        Assert.Contains($"assets/{file}:{line}:", m_content.Log);
        Assert.Contains(hint, m_content.Log);
    }

    [Fact]
    public void EveryShippedSoundIsAudibleAndUnclippedAndEndsWithoutAClick() => Assert.All(
        Directory.GetFiles(Path.Combine(Repository.Content, "Resources", "Sounds")),
        path =>
        {
            // Reads the built files in the repository's content folder, so a changed sound source
            // is covered only after that content has been built.
            var sound = AudioClip.FromMp3(path, File.ReadAllBytes(path)).ReadAll();
            Assert.InRange(Tones.Peak(sound.Samples), .02, .9);

            // From its last sample to its first: silence to silence, or the seam of a loop.
            Assert.InRange(Math.Abs(sound.Samples[0] - sound.Samples[^sound.Channels]), 0, .03);
        });

    private static double Rms(Waveform sound) => Math.Sqrt(sound.Samples.Average(sample => sample * sample));

    /// <summary>
    /// Decodes the finished MP3, so that encoding is part of what is measured.
    /// </summary>
    private Waveform Clip(string name) =>
        AudioClip.FromMp3(name, File.ReadAllBytes(m_content.PathOf($"Resources/Sounds/{name}.mp3"))).ReadAll();
}
