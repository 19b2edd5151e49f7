/*
 * Reads an asset's whole text, as UTF-8 unless a byte order mark says otherwise, and closes its
 * stream.
 */
namespace Rezirov.Engine.Assets;

public sealed record TextAsset(string Name, string Text) : IAsset<TextAsset>
{
    public static IReadOnlyList<string> Extensions { get; } = [".json", ".txt", ".lrc", ".html"];

    public static TextAsset Decode(AssetSource source)
    {
        using var reader = new StreamReader(source.Open());
        return new TextAsset(source.Name, reader.ReadToEnd());
    }
}
