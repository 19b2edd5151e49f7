/*
 * Answers downloads by bare file name. Package and Clip read from their folders through ReadFile,
 * which checks the name first; Upload looks the name up in the media store instead.
 */
namespace Rezirov.LocalServer.Media;

/// <summary>What is fetched by a plain GET, without a token: content packages, stock clips and uploads.</summary>
internal sealed class Downloads(World world)
{
    private const int LongestName = 100;

    public Answer Package(string name) =>
        ReadFile(Path.Combine(world.Settings.ContentFolder, "Served"), name, "application/octet-stream");

    public Answer Clip(string name) => ReadFile(world.Clips.Folder, name, Answer.Mp3);

    public async Task<Answer> Upload(string name) => await world.Read(store => store.Media.Find(name)) is { } bytes
        ? new Answer(name.EndsWith(".png", StringComparison.Ordinal) ? Answer.Png : Answer.Mp3, bytes)
        : Answer.NotFound;

    private static Answer ReadFile(string folder, string name, string contentType)
    {
        // The pattern needs a first character other than a dot, so an empty name and ".." both
        // fail. Separators are not among the allowed characters, so "a/b" fails as well.
        var isPlainName = name is { Length: <= LongestName } and [not '.', ..]
            && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '-');
        if (!isPlainName)
            return Answer.NotFound;

        try
        {
            return new Answer(contentType, File.ReadAllBytes(Path.Combine(folder, name)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A missing or unreadable file gets the same answer as a refused name.
            return Answer.NotFound;
        }
    }
}
