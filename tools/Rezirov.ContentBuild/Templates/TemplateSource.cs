using System.Xml.Linq;

namespace Rezirov.ContentBuild.Templates;

/// <summary>A template as it is written. Its file's suffix says in which folder the game finds it.</summary>
public sealed class TemplateSource(SourceFile file)
{
    private const string WindowSuffix = ".window.xml";

    private static readonly Dictionary<string, string?> s_folders = new()
    {
        [WindowSuffix] = "Prefab/UIPrefab/",
        [".item.xml"] = "Prefab/UIPrefab/UIItem/",
        [".fx.xml"] = "Prefab/FXPrefab/",
        [".rig.xml"] = "Prefab/RigmoPrefab/",
        [".monster.xml"] = "Prefab/RigmoPrefab/Monster/",
        [".root.xml"] = "",
        [".xml"] = null,
    };

    public string Name => file.Name;

    public bool IsWindow => file.Suffix == WindowSuffix;

    /// <summary>Without extension; null for a part, which only other templates use.</summary>
    public string? ResourcePath { get; } = s_folders.TryGetValue(file.Suffix, out var folder)
        ? folder?.Insert(folder.Length, file.Name)
        : throw file.Start.Error($"End a template's file name in one of: {string.Join(" ", s_folders.Keys)}");

    public XElement Root { get; } = file.ReadXml();
}
