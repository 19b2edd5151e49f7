namespace Rezirov.ContentBuild.Course;

/// <summary>The words that the speech recogniser can hear. Where it is not installed, every word passes.</summary>
internal static class SpeechDictionary
{
    private const string InstalledFile = "/usr/share/pocketsphinx/model/en-us/cmudict-en-us.dict";

    private static readonly Lazy<HashSet<string>?> s_words = new(() =>
        File.Exists(InstalledFile) ? [.. File.ReadLines(InstalledFile).Select(line => line.Split(' ', 2)[0])] : null);

    public static bool Knows(string phrase) =>
        s_words.Value is not { } words || phrase.ToLowerInvariant().Split(' ').All(words.Contains);
}
