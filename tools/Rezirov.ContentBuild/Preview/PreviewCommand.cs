/*
 * Defines the "preview" command and the action that turns its options into a Pose for a Previewer.
 * Create only describes the command; the action runs once Program invokes the parsed arguments.
 * Its exit code is 0 when the PNG has been written and 1 when the build fails.
 */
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
        // Several objects may follow one --show or --hide, so a template's name written after them
        // would be taken for an object's. Names belong before these options.
        var show = new Option<string[]>("--show") { Description = "Objects to show.", AllowMultipleArgumentsPerToken = true };
        var hide = new Option<string[]>("--hide") { Description = "Objects to hide.", AllowMultipleArgumentsPerToken = true };
        // Nullable, so that a given 0 differs from no option at all, which falls back to the
        // pose's default.
        var time = new Option<float?>("--time") { Description = "Seconds to run before drawing." };
        var world = new Option<bool>("--world") { Description = "Hang it in the world, as an effect without a parent is." };

        var command = new Command("preview", "Draws templates and pictures to a PNG.")
        {
            names, output, allActive, show, hide, time, world,
        };
        command.SetAction(given =>
        {
            var folders = ContentFolders.OfCheckout();
            var pose = new Pose
            {
                AllActive = given.GetValue(allActive),
                Show = given.GetValue(show) ?? [],
                Hide = given.GetValue(hide) ?? [],
                Seconds = given.GetValue(time) ?? Pose.DefaultSeconds,
                InWorld = given.GetValue(world),
            };
            // The default lies beside the output folder, not in it. GetFullPath resolves the ".."
            // and takes a relative --out from the working directory.
            var path = Path.GetFullPath(given.GetValue(output) ?? Path.Combine(folders.Output, "..", "preview.png"));
            return new Previewer(folders, pose, Console.Out).Draw(given.GetRequiredValue(names), path) ? 0 : 1;
        });
        return command;
    }
}
