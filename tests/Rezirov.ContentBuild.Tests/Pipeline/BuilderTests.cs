/*
 * Checks which outputs the builder makes again, which it removes, and what it writes for packages,
 * tables and names. The tests about rebuilding swap the usual steps for CopyStep, which copies
 * files and records what it made, so the private Build can return what one run really did. The
 * package and table tests keep the normal steps of TestContent and read the outputs back. The last
 * test needs no build and asks a Catalog directly.
 */
using System.Collections.Concurrent;
using System.Text;
using Rezirov.ContentBuild.Pipeline;
using Rezirov.Engine.Assets;
using Rezirov.Game.Content;

namespace Rezirov.ContentBuild.Tests;

public sealed class BuilderTests : IDisposable
{
    private readonly TestContent m_content = new();
    private readonly CopyStep m_copies = new();

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void MakesOnlyWhatChangedOrWasLostAndRemovesWhatIsNoLongerPlanned()
    {
        m_content.Steps = [m_copies];
        foreach (var name in new[] { "kept", "edited", "lost", "old/dropped" })
            m_content.Write(name, "one");
        Assert.Equal(4, Build().Length);
        // Nothing changed since the first build, so no copy may run.
        Assert.Empty(Build());

        // Here the source stays as it was and only the output goes, so comparing sources alone
        // would not bring it back.
        File.Delete(m_content.PathOf("Resources/lost"));
        Assert.Equal(["lost"], Build());

        m_content.Write("edited", "two");
        File.Delete(Path.Combine(m_content.Folders.Assets, "old/dropped"));
        Assert.Equal(["edited"], Build());
        Assert.Equal("two", m_content.Text("edited"));
        // 'dropped' was the only file in 'old', so the emptied folder has to go along with it.
        Assert.False(Directory.Exists(m_content.PathOf("Resources/old")));
    }

    [Fact]
    public void ABrokenBuildKeepsWhatItFinishedAndTakesNothingElseForDone()
    {
        m_content.Steps = [m_copies];
        m_content.Write("a", "one");
        m_content.Write("b", "one");
        Build();

        m_content.Write("a", "two");
        m_content.Write("b", CopyStep.Poison);
        Assert.False(m_content.TryBuild());
        Assert.Contains("assets/b:1: Could not make Resources/b", m_content.Log);
        // A second failure shows that the first one did not record 'b' as done.
        Assert.False(m_content.TryBuild());

        // Back at the sources of the last good build, though not at its output.
        m_content.Write("a", "one");
        // Both sources now match the last good build again, but the broken one may have left "two"
        // as the output of 'a'. A builder that compared only with the last good build would skip
        // 'a' and leave that text in place.
        m_content.Write("b", "one");
        Build();
        Assert.Equal("one", m_content.Text("a"));
    }

    [Fact]
    public void PackagesAreListedByShortNameWithAHashThatFollowsTheirContent()
    {
        // The attribute 'package' leads to the AssetBundles folder and 'served' to Served, each
        // with a dep.all list of its own.
        m_content.Write("login.svg", TestContent.Swatch("red", "package='Assets/Art/Sprites/UIBg/UILoginBg.jpg'"));
        m_content.Write("map.svg", TestContent.Swatch("red", "served='Map.png'"));
        m_content.Build();
        var login = Listed("AssetBundles", "uiloginbg.jpg");
        var map = Listed("Served", "map.png");

        Assert.Equal(PackageName.OfAsset("Assets.Art.Sprites.UIBg.UILoginBg.jpg"), login?.fullName);
        Assert.Equal("Map.png", Package.Read(File.ReadAllBytes(m_content.PathOf($"Served/{map?.fullName}")))?.AssetName);
        Assert.Null(Listed("AssetBundles", "map.png"));

        m_content.Write("map.svg", TestContent.Swatch("blue", "served='Map.png'"));
        m_content.Build();
        // Only the map went from red to blue, so its hash must differ while the hash of the login
        // picture stays equal.
        Assert.NotEqual(map?.hash, Listed("Served", "map.png")?.hash);
        Assert.Equal(login?.hash, Listed("AssetBundles", "uiloginbg.jpg")?.hash);
    }

    [Fact]
    public void TablesMergeInPathOrderWithTheRowClassTypesAndAreVersioned()
    {
        // Written before a/ on purpose: the merged rows must follow the path order, not the order
        // of writing.
        m_content.Write("b/ConfigVersionModel.table.yaml", "- { release: 2.0, timeOut: 5 }");
        m_content.Write("a/ConfigVersionModel.table.yaml", "- { release: 1.10, debug: true }");
        m_content.Write("a/ConfigOther.table.yaml", "- { id: 7, code: '7', at: [1.5, x] }");
        m_content.Write("ConfigModel.table.yaml", "- { name: ConfigOther, version: 3 }");
        m_content.Build();

        // Unquoted 1.10 and 2.0 come out as text with their last zero kept. Read as numbers they
        // would turn into 1.1 and 2.
        Assert.Equal("""[{"release":"1.10","debug":true},{"release":"2.0","timeOut":5}]""", Table("ConfigVersionModel"));
        Assert.Equal("""[{"id":7,"code":"7","at":[1.5,"x"]}]""", Table("ConfigOther"));
        // The version 3 given by hand for ConfigOther is kept, and ConfigVersionModel, which has
        // no row in the source, is added with version 1.
        Assert.Equal("""[{"name":"ConfigOther","version":3},{"name":"ConfigVersionModel","version":1}]""", Table("ConfigModel"));
    }

    /// <summary>
    /// The same name lies in four folders. From games/farm the one below it wins, and from
    /// games/zoo the one in the parent folder. From home, which has none near, kit/props is taken
    /// although shell was added first. A folder in the name narrows the choice: 'art/tree' fits
    /// only games/farm/art.
    /// </summary>
    [Theory]
    [InlineData("games/farm", "tree", "games/farm/art")]
    [InlineData("games/farm/art", "tree", "games/farm/art")]
    [InlineData("games/zoo", "tree", "games")]
    [InlineData("home", "tree", "kit/props")]
    [InlineData("home", "art/tree", "games/farm/art")]
    [InlineData("games/farm", "games/tree", "games")]
    public void ANameMeansTheNearestThing(string from, string name, string expected)
    {
        var catalog = new Catalog<string>("drawing");
        foreach (var folder in new[] { "shell", "kit/props", "games", "games/farm/art" })
            catalog.Add("tree", folder, new SourceLocation($"{folder}/tree.svg"));

        Assert.Equal(expected, catalog.Get(name, new SourceLocation($"{from}/X.xml")));
    }

    private string Table(string name) => m_content.Text($"Config/{name}.json").Replace("\n", "");

    /// <summary>
    /// Gives null when the list cannot be read or lacks the name; the tests pass short names in
    /// lower case.
    /// </summary>
    private AssetBundleData? Listed(string folder, string shortName) =>
        AssetBundleDataReader.FromStream(new MemoryStream(File.ReadAllBytes(m_content.PathOf($"{folder}/dep.all"))))
            ?.GetAssetBundleInfoByShortName(shortName);

    /// <summary>
    /// Clears the record first, so the result covers this build alone. The bag keeps no order, so
    /// compare the result by content only when it has at most one entry.
    /// </summary>
    private string[] Build()
    {
        m_copies.Made.Clear();
        m_content.Build();
        return [.. m_copies.Made];
    }

    /// <summary>
    /// Plans one copy per source file, with a key taken from the file. The copying itself waits in
    /// the lambda until the builder asks for it, which is what makes Made a true count of the work
    /// done.
    /// </summary>
    private sealed class CopyStep : IBuildStep
    {
        public const string Poison = "poison";

        /// <summary>
        /// A concurrent collection, so that copies may be recorded from several threads at once.
        /// </summary>
        public ConcurrentBag<string> Made { get; } = [];

        public void Plan(BuildPlan plan) => plan.ForEach(plan.Sources.Files, file =>
            plan.AddResource(file.Path, ContentKey.Of(file), () => Copy(file), file.Start));

        private byte[] Copy(SourceFile file)
        {
            Made.Add(file.Path);
            // The poison stands for a failure while making an output, after planning has gone
            // well. The file is already in Made by then.
            return file.Text == Poison ? throw new IOException("The disk is full.") : Encoding.UTF8.GetBytes(file.Text);
        }
    }
}
