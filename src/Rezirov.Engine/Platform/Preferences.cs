/*
 * Keeps whole numbers in a dictionary in memory and mirrors it to one JSON file. Load supplies the
 * starting dictionary, GetInt answers from memory, and each SetInt rewrites the entire file.
 * Storage errors on either path are logged rather than thrown, so the game carries on with what is
 * in memory.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Rezirov.Engine.Platform;

/// <summary>Whole numbers by key, kept in the data folder. Every change is saved at once.</summary>
public static class Preferences
{
    private static readonly RunLocal<Dictionary<string, int>> s_values = new(Load);

    private static JsonTypeInfo<Dictionary<string, int>> Keys => PreferencesJson.Default.DictionaryStringInt32;

    private static string FilePath => Path.Join(App.DataFolder, "preferences.json");

    public static int GetInt(string key, int fallback = 0) => s_values.Value.GetValueOrDefault(key, fallback);

    public static void SetInt(string key, int value)
    {
        s_values.Value[key] = value;
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(s_values.Value, Keys));
        }
        catch (Exception exception) when (AtomicFile.IsStorageError(exception))
        {
            // The new value stays in memory, and since each save writes the whole dictionary, the
            // next successful one stores it too.
            Log.Error($"The preferences cannot be saved: {exception.Message}");
        }
    }

    private static Dictionary<string, int> Load()
    {
        try
        {
            // A missing file and one that holds only the JSON literal null both give an empty
            // dictionary.
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), Keys) ?? [] : [];
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsStorageError(exception))
        {
            Log.Warning($"The preferences cannot be read: {exception.Message}");
            return [];
        }
    }
}
