namespace Rezirov.Engine.Assets;

/// <summary>The files that are packaged with the application, by path without ending.</summary>
public static class Resources
{
    public const string FolderName = "Resources";

    /// <summary>The asset at that path, the same one for every caller, or null.</summary>
    public static T? Load<T>(string path) where T : class, IAsset<T> => Stage.Current.Assets.Load<T>(path);

    /// <summary>
    /// Reads those assets on a worker, in the background: asking for one later finds it ready, or reads it then if the worker
    /// has not come to it yet.
    /// </summary>
    public static Task LoadAhead<T>(IReadOnlyList<string> paths) where T : class, IAsset<T> =>
        Stage.Current.Assets.LoadAhead<T>(paths);

    /// <summary>The names of the assets of one kind directly in a folder, without loading them.</summary>
    public static List<string> PathsIn<T>(string folder) where T : class, IAsset<T> => Stage.Current.Assets.PathsIn<T>(folder);

    /// <summary>The assets of one kind directly in a folder, by name.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class, IAsset<T> => Stage.Current.Assets.LoadAll<T>(folder);

    /// <summary>Frees the pixels of every picture that the next drawn frame does not show. They come back when needed.</summary>
    public static void UnloadUnused() => Stage.Current.Assets.RequestTrim();

    /// <summary>
    /// Spares the pictures that the last drawn frame showed from <see cref="UnloadUnused"/>, until <see cref="LetGoKept"/> or the
    /// next call, which keeps another frame's instead: a screen that the player comes back to is then drawn at once.
    /// </summary>
    public static void KeepShown() => Stage.Current.Assets.KeepShown();

    /// <summary>Lets the next <see cref="UnloadUnused"/> free the kept pictures too, unless they are shown.</summary>
    public static void LetGoKept() => Stage.Current.Assets.LetGoKept();
}
