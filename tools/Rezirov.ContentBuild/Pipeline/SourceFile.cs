using System.Text;
using System.Xml;
using System.Xml.Linq;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Rezirov.ContentBuild.Pipeline;

/// <summary>A file under assets/, read once so that a key and the bytes made under it always agree.</summary>
public sealed class SourceFile(string path, byte[] bytes)
{
    /// <summary>Relative to assets/, with forward slashes.</summary>
    public string Path { get; } = path;

    public byte[] Bytes { get; } = bytes;

    public string Folder => Start.Folder;

    /// <summary>The file name up to its first dot: "pemo" for "pemo.figure.svg".</summary>
    public string Name => System.IO.Path.GetFileName(Path).Split('.')[0];

    /// <summary>The file name from its first dot on: ".figure.svg" for "pemo.figure.svg".</summary>
    public string Suffix => System.IO.Path.GetFileName(Path)[Name.Length..];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public SourceLocation Start => new(Path);

    public SourceLocation At(int line) => new(Path, line);

    public SourceLocation At(YamlNode node) => At((int)node.Start.Line);

    /// <summary>The root element. Every element and attribute knows its <see cref="XmlLocations.Location"/>.</summary>
    public XElement ReadXml()
    {
        try
        {
            var root = XElement.Parse(Text, LoadOptions.SetLineInfo);
            root.MarkLocations(this);
            return root;
        }
        catch (XmlException error)
        {
            throw At(Math.Max(1, error.LineNumber)).Error($"Mend the XML. {error.Message}");
        }
    }

    /// <summary>The document's nodes, which know their lines; null for an empty file.</summary>
    public YamlNode? ReadYaml() => ParseYaml(reader =>
    {
        var stream = new YamlStream();
        stream.Load(reader);
        return stream.Documents.FirstOrDefault()?.RootNode;
    });

    /// <summary>The document as an object with camel-case keys; an unknown or repeated key is an error.</summary>
    public T ReadYaml<T>() =>
        ParseYaml(new DeserializerBuilder()
            .WithNamingConvention(CamelCaseNamingConvention.Instance)
            .WithDuplicateKeyChecking()
            .Build()
            .Deserialize<T>) ?? throw Start.Error("The file is empty. Fill it in or remove it.");

    private T ParseYaml<T>(Func<TextReader, T> parse)
    {
        try
        {
            return parse(new StringReader(Text));
        }
        catch (YamlException error)
        {
            throw At((int)error.Start.Line).Error($"Mend the YAML. {(error.InnerException ?? error).Message}");
        }
    }
}
