using System.Runtime.InteropServices;

namespace Rezirov.Desktop.Tests.Window;

/// <summary>The real program on an X server, worked by real X events and watched through its pixels.</summary>
public sealed class RealWindowTests : IDisposable
{
    private const int CancelOrange = 0xFF9F43;
    private const int ConfirmGreen = 0x52B254;

    private readonly TempFolder m_data = new();

    private string Log => File.ReadAllText(m_data.PathOf("Rezirov.log"));

    public void Dispose() => m_data.Dispose();

    [Theory]
    // The driver's name for its renderer.
    [InlineData(true, @"Drawing with OpenGL on \w|OpenGL is drawn by the processor too: \w")]
    [InlineData(false, "Drawing in software")]
    public void ClicksInAResizedWindowCancelTheQuitQuestionAndThenConfirmIt(bool hasGl, string drawing)
    {
        using var display = new VirtualDisplay(hasGl);
        using var game = Start(display, speaker: "disk");
        display.OnWindow("windowmove 30 20 windowsize 1000 760 windowfocus");

        display.Click(AskToQuit(display, CancelOrange));
        Patience.Until(() => !IsDimmed(display));
        display.Click(AskToQuit(display, ConfirmGreen));

        Assert.Equal(0, game.WaitForExit());
        Assert.Matches(drawing, Log);
        Assert.Contains("Shown: the start movie", Log); // its first frame on the window; the start bench times the menu's
        Assert.DoesNotContain("Exception", Log);
        float[] heard = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(m_data.PathOf("speaker.raw"))).ToArray();
        Assert.InRange(Tones.Peak(heard), 0.05f, 1);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void ASecondCopyIsTurnedAwayAndASignalEndsTheFirstInGoodOrderEvenWithoutSoundAndOutOfSight(string signal)
    {
        using var display = new VirtualDisplay(hasGl: false);
        using var game = Start(display, speaker: "none");
        display.OnWindow("windowunmap");

        using var second = Start(display, speaker: "none");
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Errors));

        game.Signal(signal);
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("without sound", Log);
        Assert.EndsWith("The game has ended.", Log.TrimEnd());
    }

    [Fact]
    public void AWindowWhollyCoveredByAnotherRestsUntilItIsUncovered()
    {
        using var display = new VirtualDisplay(hasGl: false);
        using var game = Start(display, speaker: "none");
        Patience.Until(() => File.Exists(m_data.PathOf("Rezirov.log")) && Log.Contains("Shown: the start movie"));

        using (new CoveringWindow(display.Environment["DISPLAY"]))
            Patience.Until(() => Log.Contains("The window is out of sight: the game rests."));
        Patience.Until(() => Log.Contains("The window is in sight again."));

        // What the cover left behind in the window is drawn over again.
        Patience.Until(() => display.ReadPixels().Count(pixel => pixel == CoveringWindow.Grey) < 1000);
    }

    /// <summary>
    /// Presses Escape until the question is up (the start movie ignores it), and finds a button once it stands still.
    /// </summary>
    private static (int X, int Y) AskToQuit(VirtualDisplay display, int buttonColour)
    {
        (int X, int Y)? before = null, now = null;
        Patience.Until(() =>
        {
            (before, now) = (now, IsDimmed(display) ? display.Find(buttonColour) : null);
            if (now is null)
                display.OnWindow("key --window 0 Escape sleep 0.4");
            return now is not null && now == before;
        });
        return now.GetValueOrDefault();
    }

    /// <summary>Every screen is bright, until a popup dims most of it.</summary>
    private static bool IsDimmed(VirtualDisplay display)
    {
        var greens = display.ReadPixels().Where(pixel => pixel != 0).Select(pixel => (pixel >> 8) & 0xFF).ToList();
        return greens.Count(green => green < 110) > greens.Count * 0.6;
    }

    private ChildProcess Start(VirtualDisplay display, string speaker) => ChildProcess.Rezirov(
        ["--data", m_data.Path],
        new Dictionary<string, string>(display.Environment)
        {
            ["SDL_AUDIO_DRIVER"] = speaker,
            ["SDL_AUDIO_FORMAT"] = "F32",
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = m_data.PathOf("speaker.raw"),
        });
}
