#:project ../../src/Rezirov.LocalServer/Rezirov.LocalServer.csproj
#:property PublishAot=false

// Opens a level for the newest account of a game's data folder, winning the levels before it and skipping the beginners'
// guide, as the play-through tests do. The game must not be running on the folder.
using Rezirov.LocalServer;

if (args is not [var data, var content, var level])
{
    Console.Error.WriteLine("usage: open-level.cs DATA-FOLDER CONTENT-FOLDER LEVEL-ID");
    return 2;
}

using var server = GameServer.Start(new ServerSettings { DataFolder = Path.Join(data, "Server"), ContentFolder = content });
var id = server.Accounts.Ids[^1];
server.Accounts.OpenLevel(id, level);
server.Accounts.SkipBeginnersGuide(id);
Console.WriteLine($"Level {level} is open for {id}.");
return 0;
