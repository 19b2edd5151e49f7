/*
 * Gathers styles and templates into the plan, then compiles each template that has a resource
 * path. All of them are registered before the first is compiled, because a template may use any
 * other, whatever the order of the files. Parts have no path and reach the output only inside the
 * templates that use them.
 */
using System.Xml.Linq;
using Rezirov.ContentBuild.Course;

namespace Rezirov.ContentBuild.Templates;

/// <summary>Compiles every template into the flat form that the engine reads.</summary>
public sealed class TemplateStep : IBuildStep
{
    private const string StylesSuffix = ".styles.xml";

    public void Plan(BuildPlan plan)
    {
        // Style files end in ".xml" too, so the suffix has to separate them from the templates.
        var files = plan.Sources.EndingIn(".xml").Where(file => !PlainFileStep.Takes(file))
            .ToLookup(file => file.Suffix == StylesSuffix);
        plan.ForEach(files[true], file => plan.ForEach(file.ReadXml().Elements(), style => plan.Styles.Add(
            style.Attribute("name")?.Value ?? throw style.Error("Give the style a name."), style, style.Location())));
        plan.ForEach(files[false], file => plan.Templates.Add(file.Name, new TemplateSource(file), file.Start));

        plan.ForEach(plan.Templates.All.Where(template => template.ResourcePath != null), template =>
            plan.AddResource(template.ResourcePath + ".xml", Compile(template, plan).ToString(), template.Root.Location()));
    }

    /// <summary>Flattens a template, and plans the pictures that it shows at sizes of their own.</summary>
    public static XElement Compile(TemplateSource template, BuildPlan plan)
    {
        var root = new TemplateExpander(plan.Templates).Expand(template);
        SceneLinks.Fill(root, plan.Course);
        // A window with neither attribute fills its parent: Layout turns "both" into anchors from
        // "0 0" to "1 1". It is set before compiling, when Layout reads it.
        if (template.IsWindow && root.Attribute("size") == null && root.Attribute("stretch") == null)
            root.SetAttributeValue("stretch", "both");
        return new TemplateCompiler(plan).Compile(root);
    }
}
