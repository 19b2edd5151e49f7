using Rezirov.Engine.Web;

namespace Rezirov.Engine.Assets;

/// <summary>The texts of the chosen language, from the packaged table "Localization/" + its name.</summary>
public static class Localization
{
    private const string Folder = "Localization/";

    private static readonly RunLocal<(string Name, Dictionary<string, string> Texts)> s_language = new(() => ("", []));

    public static string Language
    {
        get => s_language.Value.Name;
        set => s_language.Value = (value, LoadTexts(value));
    }

    /// <summary>The key itself when the table has no text for it.</summary>
    public static string Get(string key) => s_language.Value.Texts.GetValueOrDefault(key) ?? key;

    private static Dictionary<string, string> LoadTexts(string language)
    {
        if (Json.TryRead<Dictionary<string, string>>(Resources.Load<TextAsset>(Folder + language)?.Text, out var texts))
            return texts;

        Log.Warning($"There is no text table for {language}.");
        return [];
    }
}
