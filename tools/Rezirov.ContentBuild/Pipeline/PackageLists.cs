using System.Text;

namespace Rezirov.ContentBuild.Pipeline;

/// <summary>The "dep.all" of each folder of packages. They hold the packages' hashes, so they are made last.</summary>
internal static class PackageLists
{
    public static IEnumerable<Output> Of(BuildPlan plan, Ledger ledger) => Enum.GetValues<Delivery>().Select(delivery =>
    {
        var text = new StringBuilder("ABDT\n");
        foreach (var package in plan.Packages.Where(package => package.Delivery == delivery))
        {
            text.Append($"{package.DottedName}\n{package.FullName}\n{package.ShortName}\n{ledger.HashOf(package.OutputPath)}\n");
            text.Append("4\n0\n<------------->\n");
        }

        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        return new Output($"{PlannedPackage.FolderOf(delivery)}/dep.all", ContentKey.Of(bytes), () => bytes, SourceLocation.None);
    });
}
