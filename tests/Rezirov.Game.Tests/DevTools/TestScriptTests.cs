/*
 * Checks two developer tools: the UITest popup, driven through a whole playthrough, and the Test
 * component, which copies a packaged WAV to Test.WavPath and turns it into an MP3 that it plays.
 * The popup test starts its own Playthrough, while the others share m_game, which xUnit's new
 * class instance per test makes fresh and Dispose releases. Bench builds the component over a
 * chosen WAV, then Click presses its button and answers the MP3's size, so the tests judge by the
 * files and by the host's list of played sounds.
 */
using Rezirov.Game.DevTools;
using Rezirov.Game.Tests.Core;

namespace Rezirov.Game.Tests.DevTools;

public sealed class TestScriptTests : IDisposable
{
    private const int Rate = 16000;

    private readonly BareGame m_game = new();

    public TestScriptTests() => Directory.CreateDirectory(m_game.Folder.PathOf("data"));

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void TheTestPopupsPictureShowsATip()
    {
        using var game = Playthrough.AtMenu();
        UIManager.Instance.Open(UIPopupName.UITest);
        game.WaitFor(UIPopupName.UITest);
        game.Run(0.5f);
        game.Shot("UITest");
        Assert.NotNull(UITest.Instance);

        game.Tap("ImageTest");
        game.Run(0.5f);
        game.Shot("UITest-tip");
        Assert.Equal("测试一下~", game.TextOf("TextContent"));

        UIManager.Instance.Close(UIPopupName.UITest);
        game.Step(2);
        Assert.Null(UITest.Instance);
    }

    [Fact]
    public void TheBenchEncodesAtThePresetTyped_AndPlaysTheResult()
    {
        var bench = Bench(m_game.Folder.Write("packaged.wav", Wav(seconds: 2)));
        Assert.True(File.Exists(Test.WavPath));

        var loud = Click(bench, "");
        Assert.Equal(["testMp3.mp3"], m_game.Host.PlayedSounds);
        var quiet = Click(bench, "32");
        // Two seconds at 32 kbit/s are about 8000 bytes.
        Assert.InRange(quiet, 6000, 10000);
        // At 128 kbit/s two seconds come to about 32000 bytes, four times the quiet file, so the
        // comparison leaves plenty of room.
        Assert.True(loud > quiet, $"{loud} bytes at 128 kbit/s");
        Assert.Equal(2, m_game.Host.PlayedSounds.Count);

        // Anything but a whole number encodes nothing and plays nothing.
        File.Delete(Test.Mp3Path);
        // The earlier MP3 is gone by now, so a file found here could only come from this click.
        Click(bench, "fast");
        Assert.False(File.Exists(Test.Mp3Path));
        Assert.Equal(2, m_game.Host.PlayedSounds.Count);
    }

    [Fact]
    public void ABrokenWavEncodesNothing_AndAMissingOneLeavesTheButtonDead()
    {
        var broken = Bench(m_game.Folder.Write("broken.wav", "RIFF, but no more"));
        Click(broken, "");
        Assert.False(File.Exists(Test.Mp3Path));

        // Both benches use the same Test.WavPath, so it is cleared first; otherwise the last check
        // could see the broken bench's copy.
        File.Delete(Test.WavPath);
        var missing = Bench(m_game.Folder.PathOf("nowhere.wav"));
        Click(missing, "");
        Assert.False(File.Exists(Test.WavPath) || File.Exists(Test.Mp3Path));
        Assert.Empty(m_game.Host.PlayedSounds);
    }

    [Fact]
    public void ThePackagedAddressIsAPhonesArchive() =>
        Assert.Equal(
            $"jar:file://{App.ContentFolder}!/assets/testWav.wav", m_game.Add<Test>().GetFileStreamingAssetsPath("testWav.wav"));

    private static byte[] Wav(int seconds)
    {
        // A 440 Hz tone at half of full scale: two seconds give 32000 samples, with about 36
        // samples to a cycle.
        var samples = Enumerable.Range(0, seconds * Rate).Select(i => 0.5f * MathF.Sin(i * 440 * MathF.Tau / Rate)).ToArray();
        using var file = new MemoryStream();
        WavFile.Write(file, new Waveform(samples, Rate));
        return file.ToArray();
    }

    private Bench Bench(string packaged)
    {
        var bench = new Node(nameof(Bench));
        // The node stays inactive until the path, field and button are set, so the component finds
        // them when it wakes. The half second run afterwards lets it fetch the WAV before any
        // click.
        bench.Active = false;
        var test = bench.Add<Bench>();
        test.Packaged = packaged;
        test.input = new Node("Input", bench).Add<InputField>();
        test.button = new Node("Button", bench).Add<Button>();
        bench.Active = true;
        m_game.Host.Run(0.5f);
        return test;
    }

    /// <summary>Clicks the bench's button with that text in its field, and answers the size of the MP3 made.</summary>
    private long Click(Bench bench, string preset)
    {
        bench.input!.Text = preset;
        bench.button!.OnPointerClick(new PointerEvent());
        m_game.Host.Run(0.5f);
        // Zero stands for no file. An MP3 left by an earlier click is measured too, so delete it
        // first when checking that nothing was made.
        return File.Exists(Test.Mp3Path) ? new FileInfo(Test.Mp3Path).Length : 0;
    }
}

/// <summary>The bench, with its WAV file packaged where a desktop can read it.</summary>
internal sealed class Bench : Test
{
    public string Packaged { get; set; } = "";

    /// <summary>
    /// Ignores the name asked for and answers the test's own file, in place of the base class's
    /// address inside a phone archive.
    /// </summary>
    public override string GetFileStreamingAssetsPath(string path) => "file:///" + Packaged;
}
