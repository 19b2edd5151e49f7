using System.Text.Json.Serialization;

namespace Rezirov.Engine.Platform;

/// <summary>The preferences file's JSON, compiled with the engine.</summary>
[JsonSerializable(typeof(Dictionary<string, int>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
