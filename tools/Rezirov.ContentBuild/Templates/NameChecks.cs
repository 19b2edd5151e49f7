/*
 * Looks up names kept in string fields, which FieldCompiler would otherwise accept as any text.
 * CompileAll calls Check before it compiles a component's attributes; FaultIn gives the message
 * for a bad name, or null, and Check throws it at the attribute.
 */
using System.Xml.Linq;
using Rezirov.Engine.Assets;

namespace Rezirov.ContentBuild.Templates;

/// <summary>Some fields are plain text to their component, yet name something that must exist.</summary>
internal static class NameChecks
{
    public static void Check(XElement written, Type type, BuildPlan plan)
    {
        foreach (var attribute in written.Attributes().Where(attribute => attribute.Value != ""))
        {
            // An unknown field is passed over here, since FieldCompiler.Compile reports it with
            // the list of valid ones.
            if (TemplateField.Find(type, attribute.Name.LocalName) is not { } field || field.ItemType != typeof(string))
                continue;
            foreach (var name in field.SplitItems(attribute.Value))
            {
                if (FaultIn(name, (type.Name, field.Name.ToLowerInvariant()), written, plan) is { } fault)
                    throw attribute.Error(fault);
            }
        }
    }

    /// <summary>
    /// Field names arrive in lower case, so a pattern with a capital in its field would never
    /// match. Class names match exactly, so a derived class needs its own case.
    /// </summary>
    private static string? FaultIn(string name, (string, string) field, XElement written, BuildPlan plan) => field switch
    {
        ("Localized", "key") when !plan.Texts.Has(name) => $"There is no text '{name}'. Add it to a .texts.yaml file.",
        ("ButtonAudioPlay", "audioclip") when plan.Sounds.Find(name, written.Location()) == null =>
            $"There is no sound '{name}'. Add it or mend the name.",
        ("LoadBgAssetBundleTool", "bgsname") when plan.FindPackage(name)?.Delivery != Delivery.Packaged =>
            $"There is no packaged '{name}'. Give its drawing package=\"{name}\".",
        (_, "animation") when FigureOf(written, plan) is { } figure && !figure.Animations.Contains(name) =>
            $"The figure has no animation '{name}'. Use one of: {string.Join(", ", figure.Animations)}.",
        _ => null,
    };

    /// <summary>
    /// Without a figure there is no list of animations to compare with, and the name goes
    /// unchecked.
    /// </summary>
    private static FigureEntry? FigureOf(XElement written, BuildPlan plan) =>
        written.Attribute("figure") is { } figure ? plan.Figures.Find(figure.Value, figure.Location()) : null;
}
