using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Rezirov.Engine.Web;

/// <summary>
/// Reads and writes records by the names of their public fields, base fields first. Unknown keys are ignored.
/// A null or absent text or list is an empty one; an absent nested record keeps its field's initial value.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NativeBuild.JsonTypesListed)]
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = NativeBuild.JsonTypesListed)]
[UnconditionalSuppressMessage("Trimming", "IL2067", Justification = NativeBuild.KeptWhole)]
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeptWhole)]
public static class Json
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        // The text is never embedded in a page, and Chinese should stay readable in logs and files.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DescribeByFields } },
    };

    /// <summary>
    /// Works out how those types are read and written, which takes the first reading of a large record tens of
    /// milliseconds. Safe on any thread, so that it can be done while the player waits for something else.
    /// </summary>
    public static void Prepare(params Type[] types)
    {
        foreach (var type in types)
            s_options.GetTypeInfo(type);
    }

    /// <summary>The compact JSON of a record or a list of records.</summary>
    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), s_options);

    /// <summary>The record in <paramref name="json"/>; null for an empty text.</summary>
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Read<T>(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return default;

        var record = JsonSerializer.Deserialize<T>(json, s_options);
        DropNullItems(record);
        return record;
    }

    /// <summary>Like <see cref="Read{T}"/>, for texts from outside: false when there is no such record in it.</summary>
    public static bool TryRead<T>(string? json, [NotNullWhen(true)] out T? record)
    {
        try
        {
            record = Read<T>(json);
            return !string.IsNullOrEmpty(json) && record is not null;
        }
        catch (JsonException)
        {
            record = default;
            return false;
        }
    }

    private static void DescribeByFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;

        var fields = FieldsOf(type.Type).ToArray();
        var isVector = type.Type.Namespace == typeof(Vector3).Namespace;
        type.Properties.Clear();
        foreach (var field in fields)
        {
            var property = type.CreateJsonPropertyInfo(field.FieldType, isVector ? field.Name.ToLowerInvariant() : field.Name);
            property.Get = record => field.GetValue(record) ?? EmptyValue(field.FieldType);
            property.Set = (record, value) => SetUnlessNull(record, field, value);
            type.Properties.Add(property);
        }

        if (!type.Type.IsValueType)
            type.OnDeserialized = record => FillAbsent(record, fields);
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null
        ? []
        : FieldsOf(type.BaseType).Concat(type
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(DeclarationOrder));

    /// <summary>
    /// Where the field stands in its class. The runtime lists fields in any order; code compiled ahead of time has no
    /// tokens, but lists them as declared, which a stable sort keeps.
    /// </summary>
    private static int DeclarationOrder(FieldInfo field) => field.HasMetadataToken() ? field.MetadataToken : 0;

    private static void SetUnlessNull(object record, FieldInfo field, object? value)
    {
        if (value is null)
            return;

        DropNullItems(value);
        field.SetValue(record, value);
    }

    private static void FillAbsent(object record, FieldInfo[] fields)
    {
        foreach (var field in fields)
        {
            if (!field.FieldType.IsValueType && field.GetValue(record) is null)
                field.SetValue(record, EmptyValue(field.FieldType));
        }
    }

    private static object? EmptyValue(Type type)
    {
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Array.CreateInstanceFromArrayType(type, 0);
        return type.IsAssignableTo(typeof(IList)) ? Activator.CreateInstance(type) : null;
    }

    /// <summary>Spares every reader of a list from testing its items: a null text is empty, a null record is left out.</summary>
    private static void DropNullItems(object? value)
    {
        if (value is not IList { IsFixedSize: false } list)
            return;

        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is not null)
                continue;

            if (list is List<string>)
                list[i] = "";
            else
                list.RemoveAt(i);
        }
    }
}
