using System.CommandLine;

var command = new RootCommand("Turns the sources in assets/ into the game's content in build/content/.");
command.SetAction(_ => new Builder(ContentFolders.OfCheckout(), Console.Out).Build() ? 0 : 1);
return command.Parse(args).Invoke();
