/*
 * Turns each YAML row into a JSON object and adds it to the plan's tables under the file's name.
 * ReadObject, Read and ReadScalar call each other down through nested values, carrying the
 * expected type along. Where that type is null, a value's own look decides what it becomes. Errors
 * point at the offending node.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Rezirov.ContentBuild.Tables;

/// <summary>
/// Reads the rows in "*.table.yaml". The game's row class, if it has one, says which columns exist and their types.
/// </summary>
public sealed class TableFileStep : IBuildStep
{
    public void Plan(BuildPlan plan) => plan.ForEach(plan.Sources.EndingIn(".table.yaml"), file =>
    {
        var rows = file.ReadYaml() as YamlSequenceNode ?? throw file.Start.Error("Write a list of rows: '- { id: 1, … }'.");
        var rowClass = GameTypes.Find(file.Name);
        plan.ForEach(rows, row =>
        {
            var cells = row as YamlMappingNode ?? throw file.At(row).Error("Write a row as '{ column: value, … }'.");
            plan.Tables.Add(file.Name, ReadObject(cells, rowClass, file), file.At(row));
        });
    });

    private static JsonObject ReadObject(YamlMappingNode cells, Type? type, SourceFile file)
    {
        var columns = type == null ? null : ColumnsOf(type);
        var row = new JsonObject();
        foreach (var (key, value) in cells)
        {
            var name = key.ToString();
            // Without a row class columns is null, so any name passes and its type stays unknown.
            if (columns?.ContainsKey(name) == false)
                throw file.At(key).Error($"{type?.Name} has no column '{name}'. Use one of: {string.Join(", ", columns.Keys)}.");
            row[name] = Read(value, columns?[name], file);
        }

        return row;
    }

    /// <summary>
    /// The order matters: once scalars are handled, a list or mapping under a simple type such as
    /// int or string is refused. A mapping under a generic type is read untyped, and list items
    /// take the array's element type or the first type argument.
    /// </summary>
    private static JsonNode? Read(YamlNode node, Type? type, SourceFile file) => node switch
    {
        YamlScalarNode scalar => ReadScalar(scalar, type, file),
        _ when type != null && Type.GetTypeCode(type) != TypeCode.Object =>
            throw file.At(node).Error("This column takes a single value. Put it in quotes."),
        YamlMappingNode cells => ReadObject(cells, type is { IsGenericType: false } ? type : null, file),
        _ => new JsonArray([.. ((YamlSequenceNode)node).Select(item =>
            Read(item, type?.GetElementType() ?? type?.GenericTypeArguments.FirstOrDefault(), file))]),
    };

    private static JsonNode? ReadScalar(YamlScalarNode scalar, Type? type, SourceFile file)
    {
        var text = scalar.Value ?? "";
        // A string column keeps 007 as text. In an untyped one, quotes do that: '12' is text,
        // plain 12 a number.
        if (type == typeof(string) || (type == null && scalar.Style != ScalarStyle.Plain))
            return text;
        // Enum members are stored as their numbers; an unknown name falls through to the error
        // below.
        if (type is { IsEnum: true } && Enum.TryParse(type, text, out var member))
            return Convert.ToInt64(member);
        if ((type == null || type == typeof(bool)) && bool.TryParse(text, out var flag))
            return flag;

        var takesFraction = type == null || type == typeof(float) || type == typeof(double);
        // Whole-number columns refuse 1.5, and exponents such as 1e3 are not read as numbers in
        // any column.
        var styles = NumberStyles.AllowLeadingSign | (takesFraction ? NumberStyles.AllowDecimalPoint : 0);
        if (type != typeof(bool) && decimal.TryParse(text, styles, null, out var number))
            return number;
        return type == null ? text : throw file.At(scalar).Error($"'{text}' does not fit. Write a value of type {type.Name}.");
    }

    private static Dictionary<string, Type> ColumnsOf(Type type)
    {
        // Public instance fields and properties with a setter count as columns; computed
        // properties do not.
        var fields = type.GetFields().Where(field => !field.IsStatic).Select(field => (field.Name, field.FieldType));
        var properties = type.GetProperties().Where(each => each.CanWrite).Select(each => (each.Name, each.PropertyType));
        return fields.Concat(properties).ToDictionary();
    }
}
