using System.Text;

namespace Rezirov.Game.Core;

/// <summary>
/// The small files in the data folder: JSON, normally enciphered. A file that cannot be read counts as missing, and one
/// that cannot be written is logged and stays as it was; neither stops the game.
/// </summary>
public sealed class PersistentManager : BaseInstance<PersistentManager>
{
    public static string SavePath => App.DataFolder + "/";

    /// <summary>The read-only folder that ships with the application.</summary>
    public static string StreamingAssetsPath => App.ContentFolder + "/";

    /// <summary>A slot always lies under its plain name, whatever <paramref name="hash"/> says.</summary>
    public static void Save(PersistentName fileName, string data, bool encode = true, bool hash = false) =>
        Save(fileName.ToString(), data, encode);

    public static void Save(string fileName, string data, bool encode = true, bool hash = false)
    {
        var path = PathOf(fileName, hash);
        Debuger.Log(path);
        SaveStream(path, Encoding.UTF8.GetBytes(encode ? Base64Convert.Encode(data) : data));
    }

    public static string? Load(PersistentName fileName, bool encode = true, bool hash = false) =>
        Load(fileName.ToString(), encode);

    /// <summary>The file's text: empty when there is no file, null when it does not decipher.</summary>
    public static string? Load(string fileName, bool encode = true, bool hash = false)
    {
        if (LoadStream(PathOf(fileName, hash)) is not { } bytes)
            return "";

        var text = Encoding.UTF8.GetString(bytes);
        return encode ? Base64Convert.Decode(text) : text;
    }

    public static void Delete(PersistentName fileName)
    {
        var path = SavePath + fileName;
        Debuger.Log(path);
        if (File.Exists(path))
            TryStorage(() => File.Delete(path));
    }

    public static void SaveObj<T>(PersistentName fileName, T obj) where T : class
    {
        Debuger.Log(fileName);
        Save(fileName, Json.Write(obj));
    }

    public static T? LoadObj<T>(PersistentName fileName) where T : class =>
        Json.TryRead<T>(Load(fileName), out var obj) ? obj : null;

    public static void SaveList<T>(PersistentName fileName, List<T> list) => SaveObj(fileName, list);

    public static List<T>? LoadList<T>(PersistentName fileName)
    {
        Debuger.Log(fileName);
        return LoadObj<List<T>>(fileName);
    }

    /// <summary>The bytes at a full path; null when there is no such file.</summary>
    public static byte[]? LoadStream(string filePath)
    {
        byte[]? bytes = null;
        if (File.Exists(filePath))
            TryStorage(() => bytes = File.ReadAllBytes(filePath));
        return bytes;
    }

    /// <summary>Replaces the file at a full path, whole or not at all, and says whether it did.</summary>
    public static bool SaveStream(string path, byte[] bytes) => TryStorage(() => AtomicFile.Write(path, bytes));

    public static bool TryCopy(string source, string target) => LoadStream(source) is { } bytes && SaveStream(target, bytes);

    public static bool PathExists(string path) => File.Exists(path);

    /// <summary>Copies packaged files into the data folder, from the next frame on.</summary>
    public void FromStreamingMoveToPersistent(string[] fileNames)
    {
        foreach (var name in fileNames)
        {
            After(Wait.NextFrame, () =>
            {
                if (!TryCopy(StreamingAssetsPath + name, SavePath + name))
                    Debuger.Log("Get StreamingAssets Error");
            });
        }
    }

    private static string PathOf(string fileName, bool hash) => SavePath + (hash ? HashUtil.Get(fileName) : fileName);

    private static bool TryStorage(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception e) when (AtomicFile.IsStorageError(e))
        {
            // Past the log switch: lost data is worth a line in every build.
            Log.Warning(e.Message);
            return false;
        }
    }
}
