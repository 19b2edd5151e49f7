/*
 * Groups the given generic types by the assembly that defines them and writes one Type entry for
 * each. Both levels are sorted, so the order of the input does not change the file.
 */
using System.Security;
using System.Text;

namespace Rezirov.NativeTypes;

/// <summary>Writes the directives file that tells the native compiler which generic types to compile.</summary>
internal static class Directives
{
    public static void Write(string path, IEnumerable<Type> types)
    {
        var text = new StringBuilder();
        text.AppendLine("""<Directives xmlns="http://schemas.microsoft.com/netfx/2013/01/metadata">""");
        text.AppendLine("  <Application>");
        // Each type must be generic, or GetGenericTypeDefinition throws. A list of game objects
        // belongs to the assembly of the list, not to the game's.
        foreach (var assembly in types.GroupBy(type => AssemblyOf(type.GetGenericTypeDefinition())).OrderBy(group => group.Key))
        {
            text.AppendLine($"""    <Assembly Name="{assembly.Key}">""");
            foreach (var name in assembly.Select(NameOf).Order(StringComparer.Ordinal))
                text.AppendLine($"""      <Type Name="{SecurityElement.Escape(name)}" Dynamic="Required All" />""");
            text.AppendLine("    </Assembly>");
        }

        text.AppendLine("  </Application>");
        text.AppendLine("</Directives>");
        // The full path is taken first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, text.ToString());
    }

    private static string AssemblyOf(Type type) => type.Assembly.GetName().Name!;

    /// <summary>The name by which the directives find a type: a generic one's arguments each with its assembly.</summary>
    private static string NameOf(Type type)
    {
        if (!type.IsConstructedGenericType)
            return type.FullName!;

        // Arguments may be generic themselves, hence the recursion. A List of int gives
        // System.Collections.Generic.List`1[[System.Int32,System.Private.CoreLib]].
        var arguments = type.GetGenericArguments().Select(argument => $"[{NameOf(argument)},{AssemblyOf(argument)}]");
        return $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", arguments)}]";
    }
}
