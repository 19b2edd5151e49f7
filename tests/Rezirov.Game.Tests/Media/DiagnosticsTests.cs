/*
 * Tests the file log, the tasks that change threads, the on-screen console and the frame counter.
 * Each test gets a headless host on a temporary folder, and Dispose ends the host before the
 * folder is deleted. Nothing moves on the host unless the test steps or runs it, so queued work
 * such as a new button needs a step before it can be checked.
 */
using System.Collections;

namespace Rezirov.Game.Tests.Media;

public sealed class DiagnosticsTests : IDisposable
{
    private const int HeaderLines = 6;

    private readonly TempFolder m_folder = new();
    private readonly HeadlessHost m_host;

    public DiagnosticsTests() =>
        m_host = new HeadlessHost(new StageSettings { DataFolder = m_folder.Path, ContentFolder = Repository.Content });

    public void Dispose()
    {
        m_host.Dispose();
        m_folder.Dispose();
    }

    [Fact]
    public void TheFileLogKeepsItsLastLinesWhenTheLaunchEnds()
    {
        // Declared outside the using because the file is read after the host has ended, when its
        // last lines must have been written.
        string path;
        using (new HeadlessHost(new StageSettings { DataFolder = m_folder.Path }))
        {
            Debuger.EnableLog = true;
            // Nothing has touched Logger.Instance yet, so this line must not reach the file.
            Logger.LogDebug("before the log exists");
            path = Logger.Instance.logfile;
            Logger.LogWarning("{braces} stay");
            Debuger.EnableLog = false;
            Logger.LogDebug("switched off");
            Debuger.EnableLog = true;
            Log.Error("from the engine");
        }

        // Collection also fixes the count at three. The one warning gives two of these lines, its
        // braces kept as plain text, and the message logged while switched off gives none.
        Assert.Collection(
            File.ReadAllLines(path).Skip(HeaderLines),
            line => Assert.Matches(@"^tid:\d+ Log:\d+-\d+-\d+,\d+:\d+:\d+ condition:\{braces} stay, stackTrace:$", line),
            line => Assert.Matches(@"^tid:\d+ Warning:\S+ \{braces} stay$", line),
            line => Assert.Matches(@"Error:\S+ condition:from the engine", line));
    }

    [Fact]
    public void AFileLogThatCannotBeOpenedStaysOff()
    {
        Debuger.EnableLog = true;
        // A directory in the place of the log file makes opening it fail; Log must then return an
        // empty string and not throw.
        Directory.CreateDirectory(Logger.FullPath);

        Assert.Equal("", Logger.Instance.Log(LogType.Log, "dropped"));
    }

    [Fact]
    public void ATaskStartedOnAnyThreadMovesBetweenThreadsAndSurvivesAnothersFailure()
    {
        var main = Thread.CurrentThread;
        var onMain = new List<bool>();
        var starter = new Thread(() =>
        {
            // Started first and failing, so the steps of the second task show that its exception
            // stops nothing else.
            MagicThread.StartBackground(() => throw new InvalidOperationException());
            MagicThread.StartForeground(Steps());
        });
        starter.Start();
        starter.Join();
        Assert.False(MagicThread.isCreate);

        // The main thread has to keep stepping the host for the foreground parts to run. The limit
        // is 30 real seconds, so the wait of 1000 cannot be served in real time.
        SpinWait.SpinUntil(() => { m_host.Step(); return onMain.Count == 4; }, TimeSpan.FromSeconds(30));

        Assert.Equal([true, false, false, true], onMain);

        IEnumerator Steps()
        {
            foreach (var marker in new object?[] { new BackgroundTask(), Wait.Seconds(1000), new ForegroundTask(), null })
            {
                // Notes the thread before each yield, so a marker shows its effect in the next
                // entry: the start is on main, the two entries after BackgroundTask are off it,
                // and the one after ForegroundTask is back.
                onMain.Add(Thread.CurrentThread == main);
                yield return marker;
            }
        }
    }

    /// <summary>
    /// A budget of 0 or below means no limit, so all five taps count; with 3, the last two find no
    /// button.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 5)]
    [InlineData(-1, 5)]
    public void AConsoleButtonGoesWhenItsPressesAreUsedUp(int budget, int expected)
    {
        var presses = 0;
        var withdrawn = new GUITextShowList();
        withdrawn.AddButton("withdrawn before it arrives", _ => Assert.Fail(), null);
        // Released before the host has stepped, so the button must never appear; if it did, a tap
        // on it would fail the test.
        withdrawn.Release();
        GUITextShow.AddText("");
        GUITextShow.AddButton("press", step => presses += (int)step!, 1, budget);
        m_host.Step(5);

        for (var i = 0; i < 5; i++)
            m_host.Tap(new Vector2(300, Screen.Height - 30));

        Assert.Equal(expected, presses);
    }

    [Fact]
    public void TheFrameCounterShowsTheLastSecondsRate()
    {
        new Node().Add<DebuggerFrame>();

        m_host.Run(2.5f);

        Assert.Matches("^fps: (59|60)$", Node.FindOfType<Label>()?.Text);
    }
}
