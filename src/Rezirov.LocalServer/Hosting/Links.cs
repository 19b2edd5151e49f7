namespace Rezirov.LocalServer.Hosting;

/// <summary>Makes absolute addresses from the one that the caller used, so that nothing stored depends on host or port.</summary>
internal sealed class Links(string origin)
{
    public const string MediaPath = "/media";
    public const string ClipsPath = "/words";

    public string Origin => origin;

    public string MediaFolder => origin + MediaPath;

    public string ClipsFolder => origin + ClipsPath;

    /// <summary>The address of an upload; empty for no name.</summary>
    public string Media(string name) => name.Length == 0 ? "" : $"{MediaFolder}/{name}";
}
