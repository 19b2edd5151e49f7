/*
 * Checks three pieces of work on sound data: parsing timed lyrics, writing a WAV file and trimming
 * silence. Each test feeds a small input made by hand and compares the full result, so a change in
 * rounding, order or skipping shows up at once.
 */
using System.Text;

namespace Rezirov.Game.Tests.Media;

public sealed class SoundFileTests
{
    [Fact]
    public void LyricsKeepTheirOrderAndSkipWhatMakesNoSense()
    {
        // The later title wins, and a timed line needs two valid times: the single 00:03 and the
        // seconds 61 and 62 are dropped. The stray brackets in the last line are tolerated, and
        // 01:02.05 becomes 62.05 seconds.
        var lyrics = LrcTool.InitLrc(Encoding.UTF8.GetBytes(
            "\uFEFF[ti:Old]\r[ti:Apple: a song]]\r\n[offset:-200]\nhorizontal left\n\n[00:01][00:02.5]\nplain\n[00:03]alone\n"
            + "[00:61][00:62]late\n[][]\nvertical\n x [01:02.05]][01:03]x y"));

        Assert.Equal(("Apple: a song", "-200", null), (lyrics.Title, lyrics.Offset, lyrics.Artist));
        Assert.Equal(
            [new(0, 9, "horizontal"), new(1, 2.5f, ""), new(0, 9, "vertical"), new LrcTool.Word(62.05f, 63, "x y")],
            lyrics.LrcWordList);
    }

    [Theory]
    [InlineData("takes/one", "takes/one.wav")]
    [InlineData("ONE.WAV", "ONE.WAV")]
    public void AClipIsSavedAsA16BitWavFile(string name, string file)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new StageSettings { DataFolder = folder.Path });

        AudioSave.Save(name, AudioClip.FromSamples("", new Waveform([1, -1, .5f, 0], 8000, Channels: 2)));

        // Samples are scaled by 32767 and cut, not rounded: .5 gives 16383.5 and is stored as
        // 3FFF, while -1 gives -32767. Four samples of two bytes make 8 bytes of data.
        Assert.Equal(
            "52494646" + "2C000000" + "57415645666D7420" + "10000000" + "0100" + "0200" + "401F0000" + "007D0000"
            + "0400" + "1000" + "64617461" + "08000000" + "FF7F" + "0180" + "FF3F" + "0000",
            Convert.ToHexString(File.ReadAllBytes(folder.PathOf(file))));
    }

    /// <summary>
    /// A sample must exceed min, so .5 against .5 leaves nothing. In stereo .02 passes .015, and
    /// its partner 0 stays to complete the frame.
    /// </summary>
    [Theory]
    [InlineData(.1f, 1, new[] { .5f, -.3f })]
    [InlineData(.015f, 2, new[] { .5f, -.3f, .02f, 0 })]
    [InlineData(.5f, 1, new float[0])]
    public void TrimmingKeepsWholeFrames(float min, int channels, float[] expected) =>
        Assert.Equal(expected, AudioSave.TrimSilence([0, .01f, .5f, -.3f, .02f, 0], min, channels, 8000).ReadAll().Samples);
}
