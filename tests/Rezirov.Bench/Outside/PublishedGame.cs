namespace Rezirov.Bench;

/// <summary>The game as ./run publishes it: a native program, or an assembly that dotnet runs.</summary>
internal static class PublishedGame
{
    /// <summary>Where ./run publishes it.</summary>
    public static string Folder { get; } = Path.Join(Repository.Root, "build", "game");

    /// <summary>The program, and the arguments before the game's own, that start the game published in the folder.</summary>
    public static (string Program, string[] Arguments) In(string folder)
    {
        var assembly = Path.Join(folder, "Rezirov.Desktop.dll");
        return File.Exists(assembly) ? ("dotnet", [assembly]) : (Path.Join(folder, "Rezirov.Desktop"), []);
    }
}
