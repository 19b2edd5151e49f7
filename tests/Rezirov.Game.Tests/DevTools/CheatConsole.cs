namespace Rezirov.Game.Tests.DevTools;

/// <summary>Works the developers' console of a launch by keyboard and pointer.</summary>
internal static class CheatConsole
{
    public const string Success = "修改成功！";

    /// <summary>A launch whose settings let F3 open the console.</summary>
    public static LaunchOptions WithConsole(this LaunchOptions options) =>
        options with { SetUp = stage => stage.Devices.Require<GameSettings>().cheats = true };

    public static void ToggleConsole(this Playthrough game)
    {
        game.PressKey(KeyboardKey.F3);
        game.Step(2);
    }

    /// <summary>Types a line into the console and submits it; true when the success tip shows afterwards.</summary>
    public static bool Submit(this Playthrough game, string line)
    {
        // The field loses the focus with each line, and the last tip covers it until it hides.
        game.Tap("InputCommand");
        game.Type(line);
        game.PressKey(KeyboardKey.Enter);
        game.RunUntil(() => !game.Stage.Inbox.IsBusy);
        game.Step(2);
        Assert.Equal("", game.Find("InputCommand").Require<InputField>().Text);
        return game.IsShown("TextContent") && game.TextOf("TextContent") == Success;
    }
}
