using System.Text.Json.Serialization;

namespace Rezirov.Engine.Skeletons;

/// <summary>
/// How a figure is written, compiled with the engine: read by reflection, the first figure of a launch took some 90 ms,
/// and the start movie waited for it.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Figure))]
internal sealed partial class FigureJson : JsonSerializerContext;
