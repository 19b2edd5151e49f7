namespace Rezirov.Engine.Assets;

/// <summary>An asset's name (its file name without the ending) and a way to read its bytes, as often as needed.</summary>
public sealed record AssetSource(string Name, Func<Stream> Open)
{
    public static AssetSource FromFile(string path) => new(Path.GetFileNameWithoutExtension(path), () => File.OpenRead(path));

    public static AssetSource FromBytes(string name, byte[] bytes) => new(name, () => new MemoryStream(bytes, writable: false));

    public byte[] ReadAllBytes()
    {
        using var stream = Open();
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Damaged content is a logged miss, never a crash.</summary>
    public T? TryDecode<T>() where T : class, IAsset<T>
    {
        try
        {
            return T.Decode(this);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Name} cannot be read as {typeof(T).Name}: {exception.Message}");
            return null;
        }
    }
}
