using System.Security.Cryptography;
using System.Text;

namespace Rezirov.Engine.Assets;

/// <summary>
/// A content package: one named asset in a file that shows when it is cut off or damaged.
/// The file is a magic word, the SHA-256 of the rest, the asset's file name and the asset's bytes.
/// </summary>
public sealed class Package
{
    private const int HeaderLength = 4 + SHA256.HashSizeInBytes;

    private byte[]? m_bytes;
    private object? m_asset;

    private Package(string assetName, byte[] bytes)
    {
        AssetName = assetName;
        m_bytes = bytes;
    }

    /// <summary>The asset's file name with its ending, such as "UILoginBg.jpg".</summary>
    public string AssetName { get; }

    public bool IsLoaded => m_bytes is not null;

    private static ReadOnlySpan<byte> Magic => "RZP1"u8;

    public static byte[] Pack(string assetName, ReadOnlySpan<byte> bytes)
    {
        using var body = new MemoryStream();
        using var writer = new BinaryWriter(body, Encoding.UTF8);
        writer.Write(assetName);
        writer.Write(bytes);
        byte[] content = body.ToArray();
        return [.. Magic, .. SHA256.HashData(content), .. content];
    }

    /// <summary>Null, with a log line, if the file is missing or not a whole package.</summary>
    public static Package? Open(string path)
    {
        try
        {
            return Read(File.ReadAllBytes(path)) ?? throw new IOException("It is cut off or damaged.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The package {path} cannot be opened: {exception.Message}");
            return null;
        }
    }

    /// <summary>Null if the bytes are not a whole package.</summary>
    public static Package? Read(byte[] file)
    {
        if (file.Length <= HeaderLength || !file.StartsWith(Magic)
            || !file.AsSpan(Magic.Length..HeaderLength).SequenceEqual(SHA256.HashData(file.AsSpan(HeaderLength))))
        {
            return null;
        }

        try
        {
            using var reader = new BinaryReader(new MemoryStream(file, HeaderLength, file.Length - HeaderLength), Encoding.UTF8);
            return new Package(reader.ReadString(), reader.ReadBytes(file.Length));
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            return null;
        }
    }

    /// <summary>The asset, the same one at every call; null after <see cref="Unload"/> or if it is of another kind.</summary>
    public T? Load<T>() where T : class, IAsset<T>
    {
        if (m_bytes is null || !T.Extensions.Contains(Path.GetExtension(AssetName), StringComparer.OrdinalIgnoreCase))
            return null;

        m_asset ??= AssetSource.FromBytes(Path.GetFileNameWithoutExtension(AssetName), m_bytes).TryDecode<T>();
        return m_asset as T;
    }

    /// <summary>Lets go of the content. An asset taken from the package stays usable for as long as something holds it.</summary>
    public void Unload() => (m_bytes, m_asset) = (null, null);
}
