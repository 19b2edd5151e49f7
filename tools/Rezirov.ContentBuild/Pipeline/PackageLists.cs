/*
 * Makes one list for each delivery, with the names and hashes of its packages. Of is lazy and
 * reads each hash from the ledger while it is enumerated, so the packages must be recorded there
 * by then. TemplateShot uses PathOf to find the finished list again.
 */
using Rezirov.Game.Content;

namespace Rezirov.ContentBuild.Pipeline;

/// <summary>The "dep.all" of each folder of packages. They hold the packages' hashes, so they are made last.</summary>
internal static class PackageLists
{
    public static string PathOf(Delivery delivery) => $"{PlannedPackage.FolderOf(delivery)}/dep.all";

    public static IEnumerable<Output> Of(BuildPlan plan, Ledger ledger) => Enum.GetValues<Delivery>().Select(delivery =>
    {
        var records = plan.Packages.Where(package => package.Delivery == delivery).Select(package => new AssetBundleData
        {
            debugName = package.DottedName,
            fullName = package.FullName,
            shortName = package.ShortName,
            hash = ledger.HashOf(package.OutputPath),
            compositeType = AssetBundleExportType.Standalone,
        });
        var list = new MemoryStream();
        new AssetBundleDataWriter().Save(list, [.. records]);
        var bytes = list.ToArray();
        // The bytes are made ahead of Make because the key is taken from them: the same packages
        // with the same hashes give the same key.
        return new Output(PathOf(delivery), ContentKey.Of(bytes), () => bytes, SourceLocation.None);
    });
}
