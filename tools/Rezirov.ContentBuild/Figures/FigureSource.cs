using System.Xml.Linq;
using Rezirov.ContentBuild.Markup;

namespace Rezirov.ContentBuild.Figures;

/// <summary>Reads a figure's SVG and draws in the figures that it uses, so that Pemo can sit in a boat or wear a hat.</summary>
internal static class FigureSource
{
    public static XElement Read(SourceFile file, Catalog<SourceFile> figures, params SourceFile[] users)
    {
        // Expanded first, so that bones which a Repeat names can be dressed too.
        var svg = Macros.Expand(file.ReadXml(), Scope.Empty);
        foreach (var name in svg.Descendants().Attributes("figure").ToList())
        {
            var used = figures.Get(name.Value, name.Location());
            if (used == file || users.Contains(used))
                throw name.Error($"The figure '{name.Value}' is used in itself. Remove this use.");
            if (name.Parent is { } use)
                use.ReplaceWith(Dress(Read(used, figures, [.. users, file]), use));
        }

        return svg;
    }

    /// <summary>The figure in its set-up pose: of each bone's alternatives only the first, and no hidden bones.</summary>
    public static XElement ReadStill(SourceFile file, Catalog<SourceFile> figures)
    {
        var svg = Read(file, figures);
        svg.Descendants().Where(element => element.Attribute("opacity")?.Value == "0").Remove();
        svg.Descendants()
            .Where(element => element.Attribute(FigureDrawing.AttachmentAttribute) != null)
            .GroupBy(attachment => attachment.Parent)
            .SelectMany(alternatives => alternatives.Skip(1))
            .Remove();
        return svg;
    }

    /// <summary>The used figure as a group, less what "without" names and with the use's children on its bones.</summary>
    private static XElement Dress(XElement figure, XElement use)
    {
        if (use.Attribute("without") is { } without)
        {
            foreach (var id in Words.Of(without.Value))
                Find(figure, id, without).Remove();
        }

        foreach (var addition in use.Elements().Select(XmlLocations.Copy))
        {
            var bone = addition.Take("data-on") ?? throw addition.Error("Say with data-on which bone carries this.");
            Find(figure, bone.Value, bone).Add(addition);
        }

        figure.Name = use.Name.Namespace + "g";
        figure.Attributes().Where(attribute => attribute.Name.LocalName is "viewBox" or "width" or "height").Remove();
        return figure;
    }

    private static XElement Find(XElement figure, string id, XAttribute asker)
    {
        var ids = figure.Descendants().Attributes("id").ToList();
        return ids.Find(each => each.Value == id)?.Parent
            ?? throw asker.Error($"The figure has no '{id}'.{Spelling.Suggest(id, ids.Select(each => each.Value))}");
    }
}
