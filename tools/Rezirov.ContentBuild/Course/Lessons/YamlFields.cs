/*
 * Wraps one YAML mapping so that its values can be taken by key and faults name a place in the
 * source. The constructor accepts only a mapping whose keys are all on the given list, so the
 * lookups that follow need only deal with keys that are absent or values of the wrong shape. Find
 * answers an absent key with null, while Get and Text throw.
 */
using YamlDotNet.RepresentationModel;

namespace Rezirov.ContentBuild.Course;

/// <summary>A YAML mapping with known keys, whose faults are reported at their line.</summary>
internal sealed class YamlFields
{
    private readonly SourceFile m_file;
    private readonly YamlMappingNode m_node;

    public YamlFields(SourceFile file, YamlNode? node, params string[] keys)
    {
        m_file = file;
        // A null node has no line of its own, so its fault points at the start of the file.
        m_node = node as YamlMappingNode
            ?? throw (node == null ? file.Start : file.At(node)).Error($"Write 'key: value' for: {string.Join(", ", keys)}.");
        if (m_node.Children.Keys.FirstOrDefault(key => !keys.Contains(key.ToString())) is { } unknown)
            throw file.At(unknown).Error($"'{unknown}' means nothing here. Use: {string.Join(", ", keys)}.");
    }

    public SourceLocation Origin => m_file.At(m_node);

    public YamlNode? Find(string key) => m_node.Children.TryGetValue(key, out var value) ? value : null;

    public YamlNode Get(string key) => Find(key) ?? throw Origin.Error($"Add '{key}'.");

    public string Text(string key) => TextOf(Get(key));

    public string TextOf(YamlNode node) => node is YamlScalarNode { Value: { Length: > 0 } text }
        ? text
        : throw m_file.At(node).Error("Write a text here. One that begins with '[' or holds ': ' needs quotes.");

    /// <summary>The entries of a list that may be left out.</summary>
    public IList<YamlNode> List(string key) => Find(key) switch
    {
        null => [],
        YamlSequenceNode list => list.Children,
        var other => throw m_file.At(other).Error($"Write '{key}' as a list."),
    };
}
