namespace Rezirov.Game.Core;

/// <summary>
/// What differs between deployments, read from <see cref="FileName"/> beside the program. The host registers one
/// with the engine's devices before the game starts.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    private const int CipherLength = 8;

    /// <summary>Key of the local files' cipher, 8 ASCII characters. Changing it makes every stored record unreadable.</summary>
    public string cipherKey = "";

    /// <summary>Initialisation vector of that cipher, 8 ASCII characters.</summary>
    public string cipherVector = "";

    /// <summary>The portal's address. Where the file leaves it empty, the host fills in its embedded server's.</summary>
    public string portal = "";

    /// <summary>The distribution channel, which picks this build's row of the channel table.</summary>
    public string channel = "";

    public string analyticsKey = "";
    public string crashReportId = "";

    /// <summary>The account id of the mascot, who lives on every neighbour map.</summary>
    public string mascotId = "";

    /// <summary>False makes the WeChat bridge report the app as missing, which leads to the QR sign-in.</summary>
    public bool weChatInstalled = true;

    /// <summary>The host of the QR sign-in picture; empty for the logic server.</summary>
    public string weChatQrHost = "";

    /// <summary>Lets F3 open the developers' console. The host turns it on for a launch with cheats.</summary>
    public bool cheats;

    public static GameSettings Current => Stage.Current.Devices.Require<GameSettings>();

    /// <summary>Reads the settings file that ships beside the program.</summary>
    public static GameSettings Load() => Load(Path.Combine(AppContext.BaseDirectory, FileName));

    /// <exception cref="InvalidDataException">The file holds no usable settings.</exception>
    public static GameSettings Load(string path)
    {
        if (!Json.TryRead<GameSettings>(File.ReadAllText(path), out var settings))
            throw new InvalidDataException($"{path} is not a valid settings file.");
        if (!IsCipherText(settings.cipherKey) || !IsCipherText(settings.cipherVector))
            throw new InvalidDataException($"{path}: cipherKey and cipherVector must be {CipherLength} ASCII characters each.");
        return settings;
    }

    private static bool IsCipherText(string text) => text.Length == CipherLength && text.All(char.IsAscii);
}
