namespace Rezirov.Game.Content;

/// <summary>A package list in binary form: a table of full names, then records that refer to it by index.</summary>
public sealed class AssetBundleDataBinaryReader : AssetBundleDataReader
{
    private static ReadOnlySpan<byte> Magic => "ABDB"u8;

    public override void Read(Stream fs)
    {
        using var reader = new BinaryReader(fs);
        if (!Magic.SequenceEqual(reader.ReadBytes(Magic.Length)))
            return;

        try
        {
            var names = ReadCounted(reader, reader.ReadString);
            while (fs.Position < fs.Length)
                Add(ReadRecord(reader, names));
        }
        catch (Exception e) when (e is IOException or FormatException or ArgumentOutOfRangeException)
        {
            // The list is damaged from here on; the records before this point are good.
        }
    }

    private static AssetBundleData ReadRecord(BinaryReader reader, List<string> names) => new()
    {
        debugName = reader.ReadString(),
        fullName = names[reader.ReadInt32()],
        shortName = reader.ReadString(),
        hash = reader.ReadString(),
        compositeType = (AssetBundleExportType)reader.ReadInt32(),
        dependencies = [.. ReadCounted(reader, () => names[reader.ReadInt32()])],
    };

    private static List<string> ReadCounted(BinaryReader reader, Func<string> readItem)
    {
        var items = new List<string>();
        for (var left = reader.ReadInt32(); left > 0; left--)
            items.Add(readItem());
        return items;
    }
}
