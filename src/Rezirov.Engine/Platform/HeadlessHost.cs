using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Rezirov.Engine.Platform;

/// <summary>
/// Runs a stage with no window, on a virtual clock and a seeded random source. An exception that the stage caught
/// in a callback is thrown again at the end of its frame.
/// </summary>
public class HeadlessHost : IDisposable
{
    private const int DefaultSeed = 1;
    private const int DragFrames = 12;
    private const int QuotedLength = 300;

    private static readonly TimeSpan s_frame = TimeSpan.FromSeconds(Stage.FrameSeconds);
    private static readonly TimeSpan s_backgroundWorkLimit = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogEntry> m_log = new();
    private readonly ConcurrentQueue<Exception> m_exceptions = new();

    public HeadlessHost(StageSettings? settings = null)
    {
        settings ??= new StageSettings();
        Time = settings.Time as VirtualTime ?? new VirtualTime();
        // Time stands still while a frame waits for replies, so a server's silence is judged by this host's wait alone,
        // which then says what it waited for, rather than by the calls' wall-clock limit, which a busy machine can reach.
        Stage = new Stage(settings with
        {
            Time = Time,
            Seed = settings.Seed ?? DefaultSeed,
            WebSilenceLimit = s_backgroundWorkLimit * 2,
        });
        Stage.Logged += Keep;
        Stage.Audio.Started += clip => PlayedSounds.Add(clip.Name);
    }

    public Stage Stage { get; }
    public VirtualTime Time { get; }
    public IReadOnlyCollection<LogEntry> Log => m_log;

    /// <summary>The names of the clips that were started, oldest first.</summary>
    public List<string> PlayedSounds { get; } = [];

    /// <summary>
    /// Whether a frame first waits for web replies and other background work, which then takes no virtual time.
    /// Switch it off to let a reply be late.
    /// </summary>
    public bool WaitsForBackgroundWork { get; set; } = true;

    /// <summary>While set, every frame is drawn both with its changes only and whole, and they must match.</summary>
    public DrawingCheck? DrawingCheck { get; set; }

    /// <summary>What the pictures of a failed drawing check are named after.</summary>
    public string DrawingCheckName { get; set; } = "frame";

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (WaitsForBackgroundWork && !Stage.Inbox.WaitForWork(s_backgroundWorkLimit))
            {
                throw new TimeoutException(
                    $"Background work did not end in {s_backgroundWorkLimit.TotalSeconds} s. {DescribeState()}");
            }

            Time.Advance(s_frame);
            Stage.Step();
            if (m_exceptions.TryDequeue(out var exception))
                ExceptionDispatchInfo.Throw(exception);
            DrawingCheck?.Check(Stage, DrawingCheckName);
        }
    }

    public void Run(float seconds) => Step(FramesIn(seconds));

    /// <summary>
    /// Steps until the condition holds, and throws if it does not within <paramref name="seconds"/> of virtual time.
    /// </summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Stage.MakeCurrent();
        for (int left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
                throw new TimeoutException($"Waited {seconds} s for {what}. {DescribeState()}");
            Step();
        }
    }

    public void Press(Vector2 screenPoint, int finger = 0) => Feed(new InputEvent(InputEventKind.Press, screenPoint, finger));

    public void MoveTo(Vector2 screenPoint, int finger = 0) => Feed(new InputEvent(InputEventKind.Move, screenPoint, finger));

    public void Release(Vector2 screenPoint, int finger = 0) => Feed(new InputEvent(InputEventKind.Release, screenPoint, finger));

    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release(screenPoint);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = DragFrames)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        Release(to);
    }

    public void PressKey(KeyboardKey key)
    {
        Feed(new InputEvent(InputEventKind.KeyDown, Key: key));
        Feed(new InputEvent(InputEventKind.KeyUp, Key: key));
    }

    /// <summary>Types into the field that has the focus.</summary>
    public void Type(string text) => Feed(new InputEvent(InputEventKind.Text, Text: text));

    /// <summary>Draws the stage as it stands.</summary>
    public SKBitmap Draw(int width = 1280, int height = 720)
    {
        Stage.MakeCurrent();
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        Stage.Renderer.Draw(canvas, new Viewport(width, height));
        return bitmap;
    }

    public void SavePng(string path, int width = 1280, int height = 720)
    {
        using var bitmap = Draw(width, height);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        File.WriteAllBytes(path, png.AsSpan());
    }

    public virtual void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>What a time-out says about where things stand.</summary>
    protected virtual string DescribeState() =>
        $"The log ends:\n{string.Join('\n', m_log.TakeLast(8).Select(entry => Shortened(entry.Message)))}";

    /// <summary>A logged message as a time-out quotes it: a long one is cut.</summary>
    private static string Shortened(string message) => message[..Math.Min(message.Length, QuotedLength)];

    private static int FramesIn(float seconds) => (int)Math.Round(seconds / Stage.FrameSeconds);

    private void Feed(InputEvent input)
    {
        Stage.Input.Enqueue(input);
        Step();
    }

    private void Keep(LogEntry entry)
    {
        m_log.Enqueue(entry);
        if (entry.Exception is { } exception)
            m_exceptions.Enqueue(exception);
    }
}
