namespace Rezirov.LocalServer.Media;

/// <summary>The course's own clips of its words, as plain MP3 files.</summary>
internal sealed class WordClips(string contentFolder)
{
    public string Folder { get; } = Path.Combine(contentFolder, "Served", "words");

    public static string PathOf(string wordId) => $"/{wordId}.mp3";
}
