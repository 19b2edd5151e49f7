using System.Collections;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Rezirov.ContentBuild.Pipeline;

/// <summary>A hash of everything that an output's bytes depend on. An output is made again only when its key changes.</summary>
public readonly record struct ContentKey(string Hash)
{
    private const int HashBytes = 16;

    private static readonly ConcurrentDictionary<string, ContentKey> s_codeKeys = new();

    /// <summary>
    /// A <see cref="Type"/> stands for the source code of its top-level folder in this tool, a <see cref="SourceFile"/> for its
    /// content, a sequence for its items, and anything else for its text (so records of plain values will do).
    /// </summary>
    public static ContentKey Of(params object?[] parts)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Append(hash, parts);
        return new(Convert.ToHexStringLower(hash.GetHashAndReset(), 0, HashBytes));
    }

    public override string ToString() => Hash;

    private static void Append(IncrementalHash hash, object? part)
    {
        if (part is IEnumerable items and not (string or byte[]))
        {
            foreach (var item in items)
                Append(hash, item);
            hash.AppendData(BitConverter.GetBytes(-1));
            return;
        }

        var bytes = part switch
        {
            byte[] raw => raw,
            SourceFile file => file.Bytes,
            Type type => Encoding.UTF8.GetBytes(OfCode(type).Hash),
            _ => Encoding.UTF8.GetBytes(part?.ToString() ?? ""),
        };
        hash.AppendData(BitConverter.GetBytes(bytes.Length));
        hash.AppendData(bytes);
    }

    private static ContentKey OfCode(Type type) => s_codeKeys.GetOrAdd(type.Namespace ?? "", space =>
    {
        var files = OwnFiles.Under(space[(space.LastIndexOf('.') + 1)..]).Select(OwnFiles.Read).ToList();
        return files.Count > 0 ? Of(files) : throw new ArgumentException($"{type} is not in a folder of the content build.");
    });
}
