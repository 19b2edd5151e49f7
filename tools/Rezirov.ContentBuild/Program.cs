/*
 * Starts the tool: without a subcommand it builds the content, otherwise the named subcommand runs
 * instead. The build and word-sheets turn success into 0 and failure into 1, and Invoke hands that
 * on as the exit code.
 */
using System.CommandLine;
using Rezirov.ContentBuild.Preview;
using Rezirov.ContentBuild.Course;
using Rezirov.ContentBuild.Figures;

var command = new RootCommand("Turns the sources in assets/ into the game's content in build/content/.");
command.SetAction(_ => new Builder(ContentFolders.OfCheckout(), Console.Out).Build() ? 0 : 1);

var folder = new Argument<string>("folder");
var sheets = new Command("word-sheets", "Draws every word of the course with its picture.") { folder };
sheets.SetAction(parsed => WordSheets.Write(ContentFolders.OfCheckout(), parsed.GetRequiredValue(folder), Console.Out) ? 0 : 1);
command.Add(sheets);

command.Add(PreviewCommand.Create());
command.Add(FigureStrip.CreateCommand());
return command.Parse(args).Invoke();
