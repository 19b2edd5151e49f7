using System.Reflection;
using Rezirov.Engine.Assets;

namespace Rezirov.ContentBuild.Pipeline;

/// <summary>The classes of the engine and the game, which templates and tables are checked against.</summary>
public static class GameTypes
{
    public static IReadOnlyList<Assembly> Assemblies { get; } =
        [Assembly.Load("Rezirov.Engine"), Assembly.Load("Rezirov.Game"), Assembly.Load("Rezirov.Protocol")];

    public static IReadOnlyList<Type> All { get; } =
        [.. Assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => type is { IsClass: true, IsNested: false })];

    public static ComponentCatalog Components { get; } = new([.. Assemblies]);

    public static Type? Find(string name) => All.FirstOrDefault(type => type.Name == name);
}
