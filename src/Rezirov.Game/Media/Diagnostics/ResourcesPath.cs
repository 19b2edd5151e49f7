namespace Rezirov.Game.Media;

/// <summary>The application's folders. All but <see cref="dataPath"/> end in a slash.</summary>
public static class ResourcesPath
{
    public const string PlatformKey = "Android";

    private static readonly RunLocal<Folders> s_folders = new(Look);

    public static string dataPath => s_folders.Value.Content;
    public static string streamingAssetsPath => s_folders.Value.StreamingAssets;
    public static string WritePath => LocalBasePath;
    public static string LocalBasePath => s_folders.Value.Base;
    public static string LocalDataPath => s_folders.Value.Data;
    public static string LocalTempPath => s_folders.Value.Temp;

    private static Folders Look()
    {
        var folders = new Folders(App.ContentFolder, App.DataFolder + "/", App.TempFolder + "/");
        Logger.LogDebug("streamingAssetsPath:{0}", folders.StreamingAssets);
        Logger.LogDebug("LocalBasePath:{0}", folders.Base);
        Logger.LogDebug("LocalDataPath:{0}", folders.Data);
        Logger.LogDebug("LocalTempPath:{0}", folders.Temp);
        return folders;
    }

    private sealed record Folders(string Content, string Base, string Temp)
    {
        public string StreamingAssets => Content + "/";
        public string Data => Base + "Data/";
    }
}
