namespace Rezirov.Engine.Platform;

/// <summary>The running application: who it is, where its files are, and its dealings with the system.</summary>
public static class App
{
    public static string ProductName => Settings.ProductName;
    public static string Identifier => Settings.Identifier;
    public static string Version => Settings.Version;
    public static string ContentFolder => Settings.ContentFolder;
    public static string DataFolder => Settings.DataFolder;

    /// <summary>For files that may be lost between launches. It exists once this has been read.</summary>
    public static string TempFolder => Directory.CreateDirectory(Path.Combine(DataFolder, "Temp")).FullName;

    private static StageSettings Settings => Stage.Current.Settings;

    private static ISystemShell? Shell => Stage.Current.Devices.Find<ISystemShell>();

    /// <summary>Asks the host to end the application after this frame.</summary>
    public static void Quit() => Stage.Current.QuitRequested = true;

    public static void OpenUrl(string url) => Shell?.OpenUrl(url);

    public static void KeepScreenAwake() => Shell?.KeepScreenAwake();
}
