/*
 * Fills the stock folder with the few files the build needs out of several npm packages. Ensure
 * compares a stamp with Key and returns at once if they match. Otherwise it lets npm install into
 * a temporary folder, copies the listed files out and writes the stamp. It returns false if npm
 * fails, while a missing file throws.
 */
namespace Rezirov.ContentBuild.Stock;

/// <summary>
/// Installs the stock pictures and fonts with npm, from the lock file beside this one, and keeps the files we use.
/// </summary>
internal static class StockInstaller
{
    public const string PictureFile = "pictures.json";
    public const string FontFolder = "Fonts";

    private const string StampFile = ".stamp";

    private static readonly string[] s_manifests = ["package.json", "package-lock.json"];

    /// <summary>
    /// Key hashes this list with the lock file, so changing either causes a reinstall. The list
    /// must stay above Key, as static initialisers run in textual order.
    /// </summary>
    private static readonly (string Installed, string Kept)[] s_files =
    [
        ("@iconify-json/fluent-emoji-flat/icons.json", PictureFile),
        ("@expo-google-fonts/andika/Andika_700Bold.ttf", "Fonts/English.ttf"),
        ("@expo-google-fonts/zcool-kuaile/400Regular/ZCOOLKuaiLe_400Regular.ttf", "Fonts/Chinese.ttf"),
        ("@expo-google-fonts/zcool-kuaile/LICENSE_FONT", "Fonts/Chinese-LICENSE.txt"),
        ("@expo-google-fonts/noto-sans-sc/500Medium/NotoSansSC_500Medium.ttf", "Fonts/Paragraph.ttf"),
        ("@expo-google-fonts/noto-sans-sc/LICENSE_FONT", "Fonts/Paragraph-LICENSE.txt"),
    ];

    /// <summary>Stands for the content of every installed file.</summary>
    public static ContentKey Key { get; } = ContentKey.Of(OwnFiles.Read("Stock/package-lock.json"), s_files);

    public static bool Ensure(string folder, TextWriter log)
    {
        var stamp = Path.Combine(folder, StampFile);
        if (File.Exists(stamp) && File.ReadAllText(stamp) == Key.Hash)
            return true;

        log.WriteLine("Installing the stock pictures and fonts...");
        var work = Directory.CreateDirectory(Path.Combine(folder, $"install-{Guid.NewGuid():N}")).FullName;
        try
        {
            // "npm ci" needs both manifests in its working folder and installs exactly what the
            // lock file says.
            foreach (var manifest in s_manifests)
                File.WriteAllBytes(Path.Combine(work, manifest), OwnFiles.Read("Stock/" + manifest));
            if (Npm.Run(work, "ci --ignore-scripts --no-audit --no-fund --prefer-offline --loglevel=error") is { } failure)
            {
                log.WriteLine($"Could not install the stock pictures and fonts. This needs npm and a network, once.\n{failure}");
                return false;
            }

            foreach (var (installed, kept) in s_files)
                AtomicFile.Write(Path.Combine(folder, kept), File.ReadAllBytes(Path.Combine(work, "node_modules", installed)));
            // Written last, so an install that breaks off midway leaves no matching stamp and is
            // done again next time.
            File.WriteAllText(stamp, Key.Hash);
            return true;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }
}
