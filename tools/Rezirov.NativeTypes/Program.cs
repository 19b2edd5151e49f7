using Rezirov.NativeTypes;

// Lists the generic types that the game's JSON needs in native code: GAME-FOLDER DIRECTIVES-FILE.
if (args is not [var gameFolder, var directives])
{
    Console.Error.WriteLine("Give the folder of the built game and the directives file to write.");
    return 2;
}

var types = JsonTypes.Needed(GameAssemblies.Load(gameFolder));
Directives.Write(directives, types);
Console.WriteLine($"{types.Count} generic types that the game's JSON makes at run time are listed in {directives}.");
return 0;
