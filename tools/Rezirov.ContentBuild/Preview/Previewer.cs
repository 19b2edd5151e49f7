/*
 * Runs the build with a Finder as its last step, then draws what that step has found. The Finder
 * resolves names while the plan is being made, but each Subject only holds a function that draws.
 * These run after the build has succeeded, because a template's shot reads the built content from
 * the output folder.
 */
using Rezirov.ContentBuild.Pictures;
using Rezirov.ContentBuild.Templates;
using SkiaSharp;

namespace Rezirov.ContentBuild.Preview;

/// <summary>Brings the content up to date and draws the named templates and pictures to one PNG.</summary>
public sealed class Previewer(ContentFolders folders, Pose pose, TextWriter log)
{
    public IReadOnlyList<IBuildStep> Steps { get; init; } = Pipeline.Steps.All();

    public bool Draw(IEnumerable<string> names, string path)
    {
        var finder = new Finder(names, new TemplateShot(folders.Output, pose, log));
        // A failed build ends here, before anything is drawn or an earlier PNG is replaced.
        if (!new Builder(folders, log) { Steps = [.. Steps, finder] }.Rebuild())
            return false;

        using var sheet = ContactSheet.Draw(finder.Subjects);
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        AtomicFile.Write(path, png.AsSpan());
        log.WriteLine(path);
        return true;
    }

    /// <summary>A last step of the build, so that the pictures which only a part shows are made too.</summary>
    private sealed class Finder(IEnumerable<string> names, TemplateShot shot) : IBuildStep
    {
        private static readonly SourceLocation s_anywhere = SourceLocation.None;

        /// <summary>
        /// Filled by Plan, so it is complete only after Rebuild has returned.
        /// </summary>
        public List<Subject> Subjects { get; } = [];

        public void Plan(BuildPlan plan) => plan.ForEach(names, name =>
        {
            // A colon marks a picture's full name, as in stock:name. It is looked up as it stands,
            // without patterns.
            if (name.Contains(':'))
            {
                Add(name, plan.Pictures.Get(name, s_anywhere));
                return;
            }

            var templates = plan.Templates.AllFitting(name);
            // A plain name that fits a template leaves out drawings of that name, while a pattern
            // with * takes both kinds.
            var drawings = templates.Count > 0 && !name.Contains('*') ? [] : plan.Pictures.Drawings.AllFitting(name);
            if (templates.Count + drawings.Count == 0)
                throw s_anywhere.Error($"There is no template or drawing '{name}'. Mend the name.");

            foreach (var template in templates)
            {
                // Compiled during planning, since it needs the plan; only the shot is put off.
                var flat = TemplateStep.Compile(template, plan);
                Subjects.Add(new Subject(template.Name, () => shot.Take(template, flat)));
            }

            foreach (var drawing in drawings)
                Add(drawing.Name, plan.Pictures.Get(drawing, s_anywhere));
        });

        private void Add(string name, Picture picture) =>
            Subjects.Add(new Subject(name, () => picture.Rasterise(picture.Width, picture.Height)));
    }
}
