using System.Xml;
using System.Xml.Linq;

namespace Rezirov.Engine.Assets;

/// <summary>
/// A tree of objects that can be copied onto the stage. It is read from the flat XML that the content build writes:
/// nested <c>Node</c> elements that hold <c>Component</c> elements, with <see cref="TemplateField"/>s as attributes.
/// </summary>
public sealed class Template : IAsset<Template>
{
    private readonly List<TemplatePart> m_parts;

    private Template(string name, List<TemplatePart> parts)
    {
        Name = name;
        m_parts = parts;
    }

    public static IReadOnlyList<string> Extensions { get; } = [".xml", ".prefab"];

    public string Name { get; }

    public static Template Decode(AssetSource source)
    {
        try
        {
            using var stream = source.Open();
            using var reader = XmlReader.Create(stream);
            return FromXml(source.Name, XElement.Load(reader));
        }
        catch (Exception exception) when (exception is XmlException or FormatException or OverflowException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    /// <exception cref="FormatException">The XML names an unknown component, field or object, or holds a bad value.</exception>
    public static Template FromXml(string name, XElement root) =>
        new(name, new TemplateReader(root, Stage.Current.Settings.Components).Read());

    /// <summary>The pictures that the template shows, its figures' among them.</summary>
    public IEnumerable<Sprite> Pictures =>
        m_parts.SelectMany(part => part.Values).SelectMany(value => value.Items).SelectMany(item => item switch
        {
            Sprite sprite => [sprite],
            Figure figure => figure.Pictures,
            _ => [],
        });

    /// <summary>Starts decoding the pictures that the template shows, its figures' among them, on worker threads.</summary>
    public void DecodePicturesAhead()
    {
        foreach (var sprite in Pictures)
            sprite.DecodeAhead();
    }

    /// <summary>
    /// Makes a copy under <paramref name="parent"/>. Its components wake inside this call, once all values are set.
    /// </summary>
    public Node Instantiate(Node? parent = null)
    {
        var root = Node.BeginConstruction(parent);
        var made = new SceneObject[m_parts.Count];
        made[0] = root;
        for (int i = 1; i < made.Length; i++)
        {
            var owner = (Node)made[m_parts[i].Owner];
            made[i] = m_parts[i].Type == typeof(Node) ? new Node(parent: owner) : owner.Add(m_parts[i].Type);
        }

        for (int i = 0; i < made.Length; i++)
            m_parts[i].Fill(made[i], made);

        root.Name = Name + Node.CloneSuffix;
        root.FinishConstruction();
        return root;
    }
}
