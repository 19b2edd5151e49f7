using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Rezirov.ContentBuild.Stock;

/// <summary>
/// An npm package as a packed archive, known by its digest, of which a few files are kept. An archive that is not the one
/// pinned is never unpacked, whatever it holds.
/// </summary>
/// <param name="Name">The package and its version, as npm is asked for it.</param>
/// <param name="Integrity">Its digest as npm writes it: "sha512-" and the digest in base 64.</param>
/// <param name="Files">The files kept: where they are in the archive, and the names they are kept by.</param>
public sealed record PinnedArchive(string Name, string Integrity, (string Packed, string Kept)[] Files)
{
    private const string Algorithm = "sha512-";

    /// <summary>Writes the kept files into <paramref name="folder"/>.</summary>
    /// <exception cref="InvalidDataException">The archive is not the one pinned, or lacks a file.</exception>
    public void Unpack(string archive, string folder)
    {
        using var file = File.OpenRead(archive);
        var digest = Convert.ToBase64String(SHA512.HashData(file));
        if (Algorithm + digest != Integrity)
            throw new InvalidDataException($"{Name} is not the package that was pinned: its digest is {Algorithm}{digest}.");

        file.Position = 0;
        var wanted = Files.ToDictionary(entry => entry.Packed, entry => entry.Kept);
        using var tar = new TarReader(new GZipStream(file, CompressionMode.Decompress));
        while (tar.GetNextEntry() is { } entry)
        {
            if (entry.DataStream is not { } data || !wanted.Remove(entry.Name, out var kept))
                continue;

            using var content = new MemoryStream();
            data.CopyTo(content);
            AtomicFile.Write(Path.Combine(folder, kept), content.ToArray());
        }

        if (wanted.Count > 0)
            throw new InvalidDataException($"{Name} lacks {string.Join(", ", wanted.Keys)}.");
    }
}
