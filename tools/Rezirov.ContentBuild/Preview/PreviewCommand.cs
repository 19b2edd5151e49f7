using System.CommandLine;

namespace Rezirov.ContentBuild.Preview;

internal static class PreviewCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("names")
        {
            Description = "Templates, drawings or stock:names; several, or a pattern with *, make a contact sheet.",
            Arity = ArgumentArity.OneOrMore,
        };
        var output = new Option<string>("--out", "-o") { Description = "The PNG to write; build/preview.png unless given." };
        var allActive = new Option<bool>("--all-active") { Description = "Show hidden objects too." };
        var show = new Option<string[]>("--show") { Description = "Objects to show.", AllowMultipleArgumentsPerToken = true };
        var hide = new Option<string[]>("--hide") { Description = "Objects to hide.", AllowMultipleArgumentsPerToken = true };
        var time = new Option<float>("--time") { Description = "Seconds to run before drawing.", DefaultValueFactory = _ => 0.5f };

        var command = new Command("preview", "Draws templates and pictures to a PNG.") { names, output, allActive, show, hide, time };
        command.SetAction(given =>
        {
            var folders = ContentFolders.OfCheckout();
            var pose = new Pose(given.GetValue(allActive), given.GetValue(show) ?? [], given.GetValue(hide) ?? [], given.GetValue(time));
            var path = Path.GetFullPath(given.GetValue(output) ?? Path.Combine(folders.Output, "..", "preview.png"));
            return new Previewer(folders, pose, Console.Out).Draw(given.GetRequiredValue(names), path) ? 0 : 1;
        });
        return command;
    }
}
