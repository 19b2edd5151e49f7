/*
 * Attaches source locations to XML as annotations, so that an error found later can still name its
 * line. MarkLocations stamps a freshly parsed tree, Copy carries the stamps over, and WrittenAt
 * sets a single one. Location and Error read them back.
 */
using System.Xml;
using System.Xml.Linq;

namespace Rezirov.ContentBuild.Pipeline;

/// <summary>Lets XML remember where it was written, also after it has been copied into another tree.</summary>
public static class XmlLocations
{
    /// <summary>
    /// What has no mark of its own, such as a text node, takes that of its nearest marked ancestor.
    /// </summary>
    public static SourceLocation Location(this XObject item) =>
        item.Annotation<Mark>()?.Location ?? item.Parent?.Location() ?? SourceLocation.None;

    public static ContentException Error(this XObject item, string message) => item.Location().Error(message);

    /// <summary>
    /// The old mark has to go first: annotations pile up, and Annotation returns the first that
    /// fits.
    /// </summary>
    public static T WrittenAt<T>(this T item, SourceLocation location) where T : XObject
    {
        item.RemoveAnnotations<Mark>();
        item.AddAnnotation(new Mark(location));
        return item;
    }

    /// <summary>A deep copy that, unlike the framework's, keeps the locations.</summary>
    public static XElement Copy(this XElement element) => new XElement(
        element.Name,
        element.Attributes().Select(attribute => new XAttribute(attribute).WrittenAt(attribute.Location())),
        element.Nodes().Select(node => node is XElement child ? child.Copy() : node)).WrittenAt(element.Location());

    /// <summary>
    /// Needs a tree parsed with LoadOptions.SetLineInfo, since otherwise every line number is 0.
    /// </summary>
    internal static void MarkLocations(this XElement root, SourceFile file)
    {
        foreach (var element in root.DescendantsAndSelf())
        {
            foreach (var item in element.Attributes().Append<XObject>(element))
                item.WrittenAt(file.At(((IXmlLineInfo)item).LineNumber));
        }
    }

    private sealed record Mark(SourceLocation Location);
}
