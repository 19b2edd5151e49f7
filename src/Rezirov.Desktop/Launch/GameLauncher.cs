using System.Security.Cryptography;
using Rezirov.Desktop.Cameras;
using Rezirov.Desktop.Plugins;
using Rezirov.Desktop.Speech;
using Rezirov.Desktop.Window;
using Rezirov.Engine.Assets;
using Rezirov.Engine.Web;
using Rezirov.Game.Core;
using Rezirov.Game.Services;
using Rezirov.Protocol;

namespace Rezirov.Desktop.Launch;

/// <summary>Wires the game to its server, its window and the machine's devices, and runs it to its end.</summary>
internal static class GameLauncher
{
    private const string ProductName = "Rezirov";

    public static void Run(GameOptions options)
    {
        using var signals = new QuitSignals();
        using var data = DataFolder.Claim(options.DataFolder);
        using var log = new LogFile(data.FullName);
        var timeline = new StartTimeline(log);
        timeline.Reached("the log is open");
        var settings = GameSettings.Load();
        settings.portal = options.Portal ?? settings.portal;
        settings.cheats |= options.Cheats;

        using var server = settings.portal.Length == 0 ? new EmbeddedServer(options, settings, log) : null;
        // The stage is made and the first templates are read on a worker while the window opens.
        var staging = Task.Run(() => MakeStage(data, log));
        // The start-up gate's replies are read the faster for it, and the window takes long enough to open.
        var preparing = Task.Run(() => Json.Prepare(
            typeof(TransDataModel), typeof(PortalReply), typeof(List<ConfigCacheModel>), typeof(InitReply)));
        // The system's cryptography library loads and reads its configuration on first use, some 10 ms that the game's
        // thread would otherwise pay before the movie: the first package it opens is checked by its hash.
        var loadingCryptography = Task.Run(() => SHA256.HashData(ReadOnlySpan<byte>.Empty));
        using var window = new GameWindow(ProductName, options.Fullscreen, new ProcessorDrawnGl(data.FullName), log.Write);
        timeline.Reached("the window is open");
        using var stage = staging.GetAwaiter().GetResult();
        stage.MakeCurrent();
        timeline.Reached("the stage is made");
        using var speaker = Speaker.TryOpen(stage);
        using var cameras = new SdlCameras();
        stage.Devices.Add(settings);
        stage.Devices.Add<ICameraSystem>(cameras);
        PlugIn(stage, window);

        // The first frames and the movie run while the server finishes starting; the start-up gate waits for it.
        if (server is not null)
            stage.Devices.Add(server.StartFor(log));
        stage.Guard(Main.GameMain);
        timeline.Reached("the movie is made");

        new FrameLoop(stage, window, speaker, log.Write).RunUntil(() => signals.WasReceived);
        Task.WaitAll(preparing, loadingCryptography);

        window.Hide();
        stage.NotifyQuit();
        log.Write("The game has ended.");
    }

    private static void PlugIn(Stage stage, GameWindow window)
    {
        stage.Devices.Add<ITextInput>(window);
        stage.Devices.Add<ISystemShell>(new SystemShell());
        stage.Devices.Add<IFreedMemory>(FreedMemory.Instance);
        PlatformServices.AddTo(stage);
        SpeechPlugins.AddTo(stage, new SdlMicrophone());
    }

    private static Stage MakeStage(DataFolder data, LogFile log)
    {
        var stage = new Stage(DescribeStage(data));
        stage.Logged += log.Write;
        stage.Guard(Main.ReadAhead);
        return stage;
    }

    private static StageSettings DescribeStage(DataFolder data) => new()
    {
        ContentFolder = Folders.FindContent(),
        DataFolder = data.FullName,
        ProductName = ProductName,
        Identifier = "com.trevalo.rezirov",
        Version = typeof(Main).Assembly.GetName().Version?.ToString(3) ?? "",
        Components = new ComponentCatalog(typeof(Main).Assembly),
    };
}
