/*
 * Checks that an archive is unpacked only if its hash is the pinned one, and that only the listed
 * files come out of it. The test packs small archives with Pack, pins the first by its Integrity
 * string, and then tries a different archive and a longer file list. Refusal has to come as
 * InvalidDataException.
 */
using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;
using Rezirov.ContentBuild.Stock;

namespace Rezirov.ContentBuild.Tests.Stock;

public sealed class PinnedArchiveTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void OnlyThePinnedArchiveIsUnpackedAndOnlyItsKeptFiles()
    {
        var archive = Pack(("package/model.bin", "weights"), ("package/README.md", "read me"), ("package/LICENSE", "terms"));
        // Each pair gives the path inside the archive and the name to save it under. README.md is
        // not listed and so must not appear.
        var pinned = new PinnedArchive("model@1.0.0", Integrity(archive),
            [("package/model.bin", "model.bin"), ("package/LICENSE", "Model-LICENSE.txt")]);
        var kept = Directory.CreateDirectory(m_folder.PathOf("kept")).FullName;

        pinned.Unpack(archive, kept);

        Assert.Equal(["Model-LICENSE.txt", "model.bin"], Directory.GetFiles(kept).Select(Path.GetFileName).Order());
        Assert.Equal("weights", File.ReadAllText(Path.Combine(kept, "model.bin")));

        // Another archive under the pinned name, even one that differs only in a file that is not kept, is refused whole.
        var other = Pack(("package/model.bin", "tampered"), ("package/README.md", "read me"), ("package/LICENSE", "terms"));
        var refused = Directory.CreateDirectory(m_folder.PathOf("refused")).FullName;
        Assert.Throws<InvalidDataException>(() => pinned.Unpack(other, refused));
        // The hash has to be checked before the first file is written, or something would be left
        // here.
        Assert.Empty(Directory.GetFiles(refused));

        // So is the pinned archive if it lacks a file that is to be kept.
        var lacking = pinned with { Files = [.. pinned.Files, ("package/tokens.js", "tokens.js")] };
        Assert.Throws<InvalidDataException>(() => lacking.Unpack(archive, refused));
    }

    /// <summary>
    /// Packs the texts as a gzipped tar under a random name, so that several archives fit in one
    /// folder.
    /// </summary>
    private string Pack(params (string Name, string Text)[] files)
    {
        var path = m_folder.PathOf($"{Guid.NewGuid():N}.tgz");
        // Both writers must be closed before the path is handed out. The tar writer closes first
        // and ends the archive, then the gzip stream writes its trailer and closes the file; a
        // hash taken earlier would be of an unfinished file.
        using (var gzip = new GZipStream(File.Create(path), CompressionLevel.Fastest))
        using (var tar = new TarWriter(gzip))
        {
            foreach (var (name, text) in files)
                tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, name)
                { DataStream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text)) });
        }

        return path;
    }

    /// <summary>
    /// The form used for subresource integrity: the algorithm's name, a dash and the hash in
    /// Base64.
    /// </summary>
    private static string Integrity(string path) => "sha512-" + Convert.ToBase64String(SHA512.HashData(File.ReadAllBytes(path)));
}
