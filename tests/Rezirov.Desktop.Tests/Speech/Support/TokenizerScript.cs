/*
 * Looks for the script under the content folder first and falls back to a copy in
 * build/test-packages, which is downloaded only when it is absent. The fallback has a fixed order:
 * Fetch has npm pack the archive and checks its hash, then Unpack takes the one script out and
 * deletes the archive. The lazy path runs this search once per process; a failure is kept as well
 * and thrown again at later reads.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Rezirov.Testing;

/// <summary>
/// The speech model's tokenizer script, as the content build installs it beside the model. A checkout whose content has
/// none yet gets the package once with npm into build/, and uses it only if it is the pinned one.
/// </summary>
internal static class TokenizerScript
{
    private const string FileName = "llama-tokenizer.js";
    private const string Package = "llama-tokenizer-js@1.2.2";
    private const string Archive = "llama-tokenizer-js-1.2.2.tgz";
    private const string Sha512 = "Wmth393dc3odWU3IzARJ3r2oIfWgw9GdJ5Gm+hGhfECNO18UHLRqEFSf511jn4E9KcQGzuuKw4Wl08pHAemLAw==";

    private static readonly Lazy<string> s_path = new(Find);

    public static string Path => s_path.Value;

    private static string Find()
    {
        var installed = Directory.EnumerateFiles(Repository.Content, FileName, SearchOption.AllDirectories).FirstOrDefault();
        if (installed is not null)
            return installed;

        var folder = Directory.CreateDirectory(System.IO.Path.Join(Repository.Root, "build", "test-packages")).FullName;
        var script = System.IO.Path.Join(folder, FileName);
        if (!File.Exists(script))
            Unpack(Fetch(folder), script);
        return script;
    }

    private static string Fetch(string folder)
    {
        var start = new ProcessStartInfo("npm", ["pack", Package, "--pack-destination", folder, "--loglevel=error"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using (var npm = Process.Start(start)!)
        {
            // Standard error is drained in the background while standard output is read here.
            // Reading one to its end before touching the other could leave npm blocked on a full
            // pipe, with both sides waiting.
            var errors = npm.StandardError.ReadToEndAsync();
            npm.StandardOutput.ReadToEnd();
            npm.WaitForExit();
            if (npm.ExitCode != 0)
                throw new InvalidOperationException($"npm could not fetch {Package}: {errors.Result}");
        }

        var archive = System.IO.Path.Join(folder, Archive);
        var sum = Convert.ToBase64String(SHA512.HashData(File.ReadAllBytes(archive)));
        if (sum == Sha512)
            return archive;
        File.Delete(archive);
        throw new InvalidDataException($"{Archive} is not the pinned package: its SHA-512 is {sum}.");
    }

    private static void Unpack(string archive, string script)
    {
        using (var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress))
        using (var tar = new TarReader(gzip))
        {
            while (tar.GetNextEntry() is { } entry)
            {
                // Overwriting lets a partial file left by an interrupted run be replaced.
                if (entry.Name == "package/" + FileName)
                    entry.ExtractToFile(script + ".part", overwrite: true);
            }
        }

        // The script gets its real name only once it is complete, because Find takes the existence
        // of that name as proof that it can be used.
        File.Move(script + ".part", script);
        File.Delete(archive);
    }
}
