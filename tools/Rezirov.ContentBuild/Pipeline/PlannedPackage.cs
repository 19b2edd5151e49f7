using Rezirov.Game.Content;

namespace Rezirov.ContentBuild.Pipeline;

/// <summary>The names of a content package, all derived from the path of the one asset in it.</summary>
public sealed record PlannedPackage(string AssetPath, Delivery Delivery, SourceLocation Origin)
{
    public string FileName => Path.GetFileName(AssetPath);

    public string ShortName => FileName.ToLowerInvariant();

    public string DottedName => AssetPath.Replace('/', '.');

    public string FullName => PackageName.OfAsset(DottedName);

    public string OutputPath => $"{FolderOf(Delivery)}/{FullName}";

    public static string FolderOf(Delivery delivery) => delivery == Delivery.Packaged ? "AssetBundles" : "Served";
}
