/*
 * Turns objects into JSON and back through one shared set of options. Reading keeps nulls out in
 * three steps: the options reject null for members not annotated as nullable, a hook rejects null
 * items in lists, and Read rejects a text that is only null. Each failure is a JsonException,
 * which a caller such as PostedForm.Payload turns into a refusal.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Rezirov.LocalServer;

/// <summary>The JSON of the wire, the tables and the database. Reading never yields a null that a type does not allow.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = JsonTypesListed)]
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = JsonTypesListed)]
internal static class Json
{
    private const string JsonTypesListed =
        "The game's native build compiles the JSON library's generic types for every type of the server, listed as it is built.";

    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RefuseNullItems } },
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, value.GetType(), s_options);

    public static byte[] WriteBytes(object value) => JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), s_options);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, s_options) ?? throw new JsonException("The text is null.");

    /// <summary>
    /// A deep copy by way of the text, so only what is serialized survives: read-only properties
    /// are not carried over, and a null member comes back as whatever its type starts it with.
    /// </summary>
    public static T Copy<T>(T value) where T : notnull => Read<T>(Write(value));

    /// <summary>
    /// RespectNullableAnnotations does not reach a list's items, because the runtime does not keep
    /// the annotations of generic arguments. A list declared to allow null items is therefore
    /// refused as well.
    /// </summary>
    private static void RefuseNullItems(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Enumerable || !type.Type.IsAssignableTo(typeof(IList)) || type.Type.IsArray)
            return;

        type.OnDeserialized = list =>
        {
            if (((IList)list).Contains(null))
                throw new JsonException("A list holds null.");
        };
    }
}
