namespace Rezirov.Game.Content;

/// <summary>A package list, read from its text form. Damaged input never raises: the records before the damage stay.</summary>
public class AssetBundleDataReader
{
    public const string TextMagic = "ABDT";

    public readonly OrderedDictionary<string, AssetBundleData> infoMap = [];
    public readonly Dictionary<string, string> shortName2FullName = [];

    /// <summary>Reads a list in whichever form the stream holds; null when it holds none. Closes the stream.</summary>
    public static AssetBundleDataReader? FromStream(Stream stream)
    {
        using (stream)
        {
            if (stream.Length <= TextMagic.Length)
                return null;

            Span<byte> magic = stackalloc byte[TextMagic.Length];
            stream.ReadExactly(magic);
            if (!magic.StartsWith("ABD"u8))
                return null;

            var reader = magic[^1] == 'T' ? new AssetBundleDataReader() : new AssetBundleDataBinaryReader();
            stream.Position = 0;
            reader.Read(stream);
            return reader;
        }
    }

    /// <summary>Whether the bytes begin as a list in text form does.</summary>
    public static bool IsTextList(byte[]? bytes)
    {
        using var text = new StreamReader(new MemoryStream(bytes ?? []));
        return ReadHeader(text);
    }

    public virtual void Read(Stream fs)
    {
        using var text = new StreamReader(fs);
        if (!ReadHeader(text))
            return;

        while (ReadRecord(text) is { } record)
            Add(record);
    }

    public AssetBundleData? GetAssetBundleInfo(string? fullName) => fullName is null ? null : infoMap.GetValueOrDefault(fullName);

    public string? GetFullName(string shortName) => shortName2FullName.GetValueOrDefault(shortName);

    public AssetBundleData? GetAssetBundleInfoByShortName(string shortName) => GetAssetBundleInfo(GetFullName(shortName));

    /// <summary>The first record of a short name wins, and the last of a full name.</summary>
    protected void Add(AssetBundleData record)
    {
        if (!PackageName.IsValid(record.fullName))
            return;

        record.dependencies = [.. record.dependencies.Where(PackageName.IsValid)];
        shortName2FullName.TryAdd(record.shortName, record.fullName);
        infoMap[record.fullName] = record;
    }

    private static bool ReadHeader(TextReader text) => text.ReadLine()?.StartsWith(TextMagic, StringComparison.Ordinal) == true;

    private static AssetBundleData? ReadRecord(TextReader text)
    {
        if (text.ReadLine() is not { Length: > 0 } debugName
            || text.ReadLine() is not { } fullName
            || text.ReadLine() is not { } shortName
            || text.ReadLine() is not { } hash
            || !int.TryParse(text.ReadLine(), out var type)
            || !int.TryParse(text.ReadLine(), out var count))
            return null;

        var dependencies = new List<string>();
        while (dependencies.Count < count && text.ReadLine() is { } dependency)
            dependencies.Add(dependency);

        // Without its separator line the record may have been cut anywhere.
        if (text.ReadLine() is null)
            return null;

        return new AssetBundleData
        {
            debugName = debugName,
            fullName = fullName,
            shortName = shortName,
            hash = hash,
            compositeType = (AssetBundleExportType)type,
            dependencies = [.. dependencies],
        };
    }
}
