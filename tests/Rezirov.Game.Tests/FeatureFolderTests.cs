using System.Text.RegularExpressions;

namespace Rezirov.Game.Tests;

/// <summary>
/// A feature is a folder of code and a folder of assets of one name, the one in PascalCase and the other in kebab-case, so
/// that whoever finds one finds the other.
/// </summary>
public sealed partial class FeatureFolderTests
{
    private static readonly string s_code = Path.Combine(Repository.Root, "src", "Rezirov.Game");
    private static readonly string s_assets = Path.Combine(Repository.Root, "assets");

    /// <summary>
    /// The folders of code whose subfolders are features (the games' areas among them), as paths below the root of each.
    /// </summary>
    private static readonly string[] s_areas =
    [
        "Account", "Events", "Home", "Shell", "Social", "Games",
        "Games/Action", "Games/Colour", "Games/Recognition", "Games/Sentences", "Games/Spelling",
    ];

    /// <summary>Folders that stand on one side only, for what they are.</summary>
    private static readonly string[] s_oneSided =
    [
        // The base classes that every game builds on, which have no assets of their own.
        "Games/Framework",

        // Catalogues of the things that the home tree shows, which its decoration drawer and its rewards both read.
        "home/flotage", "home/furniture", "home/monsters",
    ];

    public static TheoryData<string> Areas => new(s_areas);

    [Theory]
    [MemberData(nameof(Areas))]
    public void EveryFeatureHasAFolderOfCodeAndOneOfAssetsOfTheSameName(string area)
    {
        var code = Subfolders(Path.Combine(s_code, area)).Select(name => (Kebab(name), $"{area}/{name}"));
        var assets = Subfolders(Path.Combine(s_assets, Kebab(area))).Select(name => (name, $"{Kebab(area)}/{name}"));
        var features = code.Concat(assets).Where(folder => !s_oneSided.Contains(folder.Item2)).ToLookup(folder => folder.Item1);

        Assert.Empty(features.Where(feature => feature.Count() < 2).Select(feature => feature.Single().Item2));
    }

    [Fact]
    public void TheFoldersOnOneSideStillStand() =>
        Assert.All(s_oneSided, folder => Assert.True(
            Directory.Exists(Path.Combine(s_code, folder)) || Directory.Exists(Path.Combine(s_assets, folder)), folder));

    private static IEnumerable<string> Subfolders(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateDirectories(folder).Select(Path.GetFileName).OfType<string>() : [];

    private static string Kebab(string path) => WordStart().Replace(path, "-$0").ToLowerInvariant();

    [GeneratedRegex("(?<=[a-z0-9])[A-Z]")]
    private static partial Regex WordStart();
}
