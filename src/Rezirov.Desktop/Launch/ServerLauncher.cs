using Rezirov.Game.Core;
using Rezirov.LocalServer;

namespace Rezirov.Desktop.Launch;

/// <summary>Runs the game server alone, until a signal ends it.</summary>
internal static class ServerLauncher
{
    /// <summary>A fixed port, since the games that use this server are told its address.</summary>
    public const string DefaultAddress = "http://127.0.0.1:8640";

    public static void Run(string dataFolder, string address, bool cheats)
    {
        using var signals = new QuitSignals();
        using var data = DataFolder.ClaimForServer(dataFolder);
        using var server = GameServer.Start(SettingsFor(data, GameSettings.Load(), cheats) with { Listen = address });
        Console.WriteLine($"Listening on {server.Address}. Start each game with --portal {server.PortalUrl}");
        signals.Wait();
    }

    public static ServerSettings SettingsFor(DataFolder data, GameSettings game, bool cheats) =>
        new() { DataFolder = data.FullName, ContentFolder = Folders.FindContent(), MascotId = game.mascotId, Cheats = cheats };
}
