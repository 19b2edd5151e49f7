/*
 * Turns the program's arguments into a run of the game or of the server alone, and into an exit
 * code. Run parses them against the tree that Describe builds, then invokes the action of the
 * command that was given. That action hands the option values to GameLauncher or ServerLauncher.
 * Usage errors and the expected start failures end in Fail, as one line on the error stream.
 */
using System.CommandLine;
using Rezirov.LocalServer;

namespace Rezirov.Desktop.Launch;

/// <summary>The program's options and its two ways to run.</summary>
internal static class CommandLine
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    public static int Run(string[] args)
    {
        var parsed = Describe().Parse(args);
        // Only the first parse error is printed, and no action has run by then.
        if (parsed.Errors is [var error, ..])
            return Fail($"{error.Message} Try --help.", BadUsage);

        try
        {
            // The library's own handler would swallow the exceptions that the catch below turns
            // into an exit code.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception exception) when (exception is LaunchException or ServerStartException or InvalidDataException)
        {
            return Fail(exception.Message, CannotStart);
        }
    }

    private static RootCommand Describe()
    {
        // Recursive lets the option follow the server command too, as in "server --data DIR";
        // --cheats is the same.
        var data = new Option<string>("--data")
        {
            Description = "The folder for all of the player's and the server's files.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Folders.DefaultData,
            Recursive = true,
        };
        var cheats = new Option<bool>("--cheats") { Description = "Let the server obey the cheat console.", Recursive = true };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen." };
        var portal = AddressOption("--portal", "The portal of another server, in place of the game's own.");
        var listen = AddressOption("--listen", "The address to listen on; by default only this machine can reach it.");
        listen.DefaultValueFactory = _ => ServerLauncher.DefaultAddress;

        var server = new Command("server", "Run the game server alone, for several games to share.") { listen };
        server.SetAction(given =>
            ServerLauncher.Run(given.GetRequiredValue(data), given.GetRequiredValue(listen), given.GetValue(cheats)));

        var game =
            new RootCommand("Rezirov, an English-learning game for young children.") { data, portal, fullscreen, cheats, server };
        // Without --portal its value is null, which leaves the portal from the settings in force.
        game.SetAction(given => GameLauncher.Run(new GameOptions(
            given.GetRequiredValue(data), given.GetValue(portal), given.GetValue(fullscreen), given.GetValue(cheats))));
        return game;
    }

    private static Option<string> AddressOption(string name, string description)
    {
        var option = new Option<string>(name) { Description = description, HelpName = "URL" };
        option.Validators.Add(result =>
        {
            // A default brings no token, so only an address that was typed is checked.
            if (result.Tokens is [{ Value: var text }] && !IsWebAddress(text))
                result.AddError($"{name} needs an http:// or https:// address, not '{text}'.");
        });
        return option;
    }

    /// <summary>
    /// "localhost:8640" is refused, because it parses as an absolute address whose scheme is
    /// "localhost".
    /// </summary>
    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine(message);
        return exitCode;
    }
}
