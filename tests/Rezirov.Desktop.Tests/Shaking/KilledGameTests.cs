using System.Numerics;
using Rezirov.Engine.Platform;

namespace Rezirov.Desktop.Tests.Shaking;

/// <summary>
/// The real program, game and server in one process, killed at random moments while a child plays by real X events, and
/// started again on the same data folder each time. For many kills by hand, <c>REZIROV_KILLS</c> sets their number and
/// <c>REZIROV_KILL_SEED</c> the seed.
/// </summary>
public sealed class KilledGameTests : IDisposable
{
    private const int DefaultKills = 3;
    private const string ChildName = "Mia";
    private const string ChildAge = "6";
    private const string MainMenu = "UIMainMenu";
    private const string BootScreen = "UIGameMain";
    private const int MostTaps = 40;
    private const int MostTyped = 8;
    private const int MostMillisecondsAfterTheLastTap = 150;

    /// <summary>Where the profile form's parts lie on the game's screen of 1920 × 1080.</summary>
    private static readonly Vector2 s_nameField = new(1310, 410), s_ageField = new(1140, 560), s_girl = new(1440, 740),
        s_confirm = new(960, 987);

    /// <summary>Below the top bar and left of the side buttons, so that the settings and sign-out stay out of reach.</summary>
    private static readonly (Vector2 From, Vector2 To) s_playground = (new(150, 200), new(1700, 1050));

    /// <summary>Long enough for the form's reply, and for the tip of a form that was sent empty to leave.</summary>
    private static readonly TimeSpan s_formSettles = TimeSpan.FromSeconds(3);

    private readonly TempFolder m_data = new();
    private (int Width, int Height) m_window;

    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("REZIROV_KILLS"), out int kills) ? kills : DefaultKills;

    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable("REZIROV_KILL_SEED"), out int seed) ? seed : 1;

    private string LogPath => m_data.PathOf("Rezirov.log");

    public void Dispose() => m_data.Dispose();

    [Fact]
    public void AGameKilledAtRandomMomentsOfPlayComesBackAsTheSameChildWithAllThatTheServerAcknowledged()
    {
        var luck = new Random(Seed);
        using var display = new VirtualDisplay(hasGl: false);
        SavedState? before = null;

        for (int kill = 1; kill <= Kills; kill++)
        {
            bool knowsHer = before?.Child?.Name == ChildName;
            using var game = Start(display, knowsHer);
            if (kill == 1)
                SendProfile(display, luck);
            else if (!knowsHer)
                Patience.Until(() => FillInProfile(display));
            if (kill > 1)
                Play(display, luck);
            game.Signal("KILL");
            game.WaitForExit();

            var after = SavedState.Read(m_data.Path);
            AssertKept(before, after, $"Kill {kill} of seed {Seed}");
            before = after;
        }

        using var last = Start(display, knowsHer: true);
        last.Signal("TERM");
        Assert.Equal(0, last.WaitForExit());
        var end = SavedState.Read(m_data.Path);
        AssertKept(before, end, "After the last start");
        Assert.Equal(ChildName, end.Child?.Name);
    }

    /// <summary>
    /// Starts the game and waits for its window, and for the main menu if the server has the child's profile. Without a
    /// profile the form comes, as a screen of its own for a new device and over the boot screen for one that signed in.
    /// </summary>
    private ChildProcess Start(VirtualDisplay display, bool knowsHer)
    {
        // The last start's log was read when it ended, and the next one must not be mistaken for it.
        File.Delete(LogPath);
        var game = ChildProcess.Rezirov(
            ["--data", m_data.Path], new Dictionary<string, string>(display.Environment) { ["SDL_AUDIO_DRIVER"] = "dummy" });
        m_window = display.WindowSize();
        // Without a window manager the keyboard follows the pointer, and a window that opens under it never hears so.
        display.OnWindow("mousemove 0 0 windowfocus");
        Assert.False(game.HasExited, string.Join('\n', game.Errors));
        if (knowsHer)
        {
            Patience.Until(() => game.HasExited || FirstScreen() is not null);
            Assert.True(FirstScreen() == MainMenu, "The child was asked who she is again.");
        }

        return game;
    }

    /// <summary>The first screen after the boot screen that this start has shown.</summary>
    private string? FirstScreen() =>
        ReadLog().Split('\n').Select(line => line.Split("Screen: ")).Where(parts => parts.Length == 2)
            .Select(parts => parts[1].Trim()).FirstOrDefault(screen => screen != BootScreen);

    private string ReadLog()
    {
        if (!File.Exists(LogPath))
            return "";
        using var reader = new StreamReader(new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Fills in the form and says whether the main menu followed. The form comes over the sign-in screen once the
    /// device has signed in, so a try that came too early is made again.
    /// </summary>
    private bool FillInProfile(VirtualDisplay display, TimeSpan? settle = null)
    {
        Type(display, s_nameField, ChildName);
        Type(display, s_ageField, ChildAge);
        Tap(display, s_girl);
        Tap(display, s_confirm);
        Thread.Sleep(settle ?? s_formSettles);
        return ReadLog().Contains($"Screen: {MainMenu}");
    }

    /// <summary>Sends the form once it has had time to come, and kills the game while its server is likely taking it.</summary>
    private void SendProfile(VirtualDisplay display, Random luck)
    {
        Patience.Until(() => FirstScreen() is not null);
        Thread.Sleep(s_formSettles);
        FillInProfile(display, settle: TimeSpan.FromMilliseconds(luck.Next(MostMillisecondsAfterTheLastTap)));
    }

    private void Type(VirtualDisplay display, Vector2 field, string text)
    {
        Tap(display, field);
        display.OnWindow($"key --repeat {MostTyped} BackSpace type --delay 100 {text}");
    }

    /// <summary>
    /// Taps at random for a while, and stops just after a tap, when the game and the server are most likely writing.
    /// </summary>
    private void Play(VirtualDisplay display, Random luck)
    {
        for (int taps = luck.Next(MostTaps); taps > 0; taps--)
            Tap(display, Vector2.Lerp(s_playground.From, s_playground.To, new Vector2(luck.NextSingle(), luck.NextSingle())));
        Thread.Sleep(luck.Next(MostMillisecondsAfterTheLastTap));
    }

    /// <summary>Taps a point of the game's screen, which the window shows letterboxed.</summary>
    private void Tap(VirtualDisplay display, Vector2 point)
    {
        var window = new Vector2(m_window.Width, m_window.Height);
        float scale = Math.Min(window.X / Screen.Size.X, window.Y / Screen.Size.Y);
        var inWindow = point * scale + (window - Screen.Size * scale) / 2;
        display.OnWindow($"mousemove --window %1 {(int)inWindow.X} {(int)inWindow.Y} click 1");
    }

    private void AssertKept(SavedState? before, SavedState after, string when)
    {
        Assert.True(after.NamedChildren <= 1, $"{when}, the server has {after.NamedChildren} children.");
        Assert.DoesNotContain(after.LocalFiles, file => !file.Value);
        Assert.DoesNotContain("Exception", ReadLog());
        if (before is null)
            return;

        Assert.Empty(before.LocalFiles.Keys.Except(after.LocalFiles.Keys));
        Assert.True(before.Results.IsSubsetOf(after.Results), $"{when}, results were lost.");
        if (before.Child is { Name: not "" } earlier)
            Assert.True(after.Child?.Keeps(earlier) == true, $"{when}, the child was {earlier} and is {after.Child}.");
    }
}
