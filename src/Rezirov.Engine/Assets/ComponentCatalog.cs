/*
 * Maps simple class names to component types, collected once by reflection when the catalog is
 * built and only read afterwards.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Rezirov.Engine.Assets;

/// <summary>
/// The component classes that can be made by name: the engine's and those of the given assemblies, and no others.
/// </summary>
public sealed class ComponentCatalog
{
    private readonly Dictionary<string, Type> m_byName = [];

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NativeBuild.KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NativeBuild.KeptWhole)]
    public ComponentCatalog(params Assembly[] assemblies)
    {
        // Distinct lets a caller pass the engine's own assembly too, without its classes counting
        // as duplicates.
        var types = assemblies.Prepend(typeof(Component).Assembly).Distinct().SelectMany(assembly => assembly.GetExportedTypes());
        foreach (var type in types.Where(CanBeMade))
        {
            // Names carry no namespace, so A.Door and B.Door clash and stop the construction.
            if (!m_byName.TryAdd(type.Name, type))
                throw new InvalidOperationException($"Two components are named {type.Name}: {type} and {m_byName[type.Name]}.");
        }
    }

    public static ComponentCatalog EngineOnly { get; } = new();

    public IEnumerable<string> Names => m_byName.Keys;

    /// <summary>
    /// Case matters; an unknown name gives null.
    /// </summary>
    public Type? Find(string name) => m_byName.GetValueOrDefault(name);

    /// <summary>
    /// Component itself is left out, as a class is no subclass of itself.
    /// </summary>
    private static bool CanBeMade(Type type) =>
        type.IsSubclassOf(typeof(Component)) && type is { IsAbstract: false, IsGenericType: false, IsNested: false };
}
