using System.Security.Cryptography;
using System.Text;

namespace Rezirov.ContentBuild.Pipeline;

/// <summary>The names of a content package, all derived from the path of the one asset in it.</summary>
public sealed record PlannedPackage(string AssetPath, Delivery Delivery, SourceLocation Origin)
{
    public string FileName => Path.GetFileName(AssetPath);

    public string ShortName => FileName.ToLowerInvariant();

    public string DottedName => AssetPath.Replace('/', '.');

    public string FullName =>
        Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(DottedName.ToLowerInvariant()))) + ".ab";

    public string OutputPath => $"{FolderOf(Delivery)}/{FullName}";

    public static string FolderOf(Delivery delivery) => delivery == Delivery.Packaged ? "AssetBundles" : "Served";
}
