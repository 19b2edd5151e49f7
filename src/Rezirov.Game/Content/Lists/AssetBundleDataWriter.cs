/*
 * Serialises package records as lines of text: a magic line, then for each record five fields, a
 * dependency count, that many names and a separator. The path overload builds the text in memory
 * through the virtual stream overload, then hands the bytes to PersistentManager.
 */
namespace Rezirov.Game.Content;

/// <summary>Writes a package list in its text form.</summary>
public class AssetBundleDataWriter
{
    private const string Separator = "<------------->";

    public void Save(string path, List<AssetBundleData> data)
    {
        var buffer = new MemoryStream();
        Save(buffer, data);
        // ToArray still works on a closed MemoryStream, and closing the writer is what flushed the
        // last text into it.
        PersistentManager.SaveStream(path, buffer.ToArray());
    }

    /// <summary>Writes the records in list order and closes the stream.</summary>
    public virtual void Save(Stream stream, List<AssetBundleData> data)
    {
        using var text = new StreamWriter(stream) { NewLine = "\n" };
        text.WriteLine(AssetBundleDataReader.TextMagic);
        foreach (var record in data)
        {
            text.WriteLine(record.debugName);
            text.WriteLine(record.fullName);
            text.WriteLine(record.shortName);
            text.WriteLine(record.hash);
            text.WriteLine((int)record.compositeType);
            text.WriteLine(record.dependencies.Length);
            foreach (var dependency in record.dependencies)
                text.WriteLine(dependency);
            text.WriteLine(Separator);
        }
    }
}
