namespace Rezirov.Testing;

/// <summary>The speech model and its tokenizer script, as the content build installs them.</summary>
internal static class SpeechModelFolder
{
    public static string Path => System.IO.Path.Join(Repository.Content, "Resources", "Speech");

    public static string TokenizerScript => System.IO.Path.Join(Path, "llama-tokenizer.js");
}
