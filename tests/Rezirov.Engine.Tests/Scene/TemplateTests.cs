/*
 * Checks how templates, written as XML and packed or kept in a content folder, become nodes with
 * components. Unpack takes packed bytes through Package.Read and Load, and Instantiate and Clone
 * then make copies whose references and lists are examined. Other tests feed in broken templates
 * and packages, or load many files ahead on a worker. Component types are looked up in the catalog
 * given to the host, built from the assembly that holds Card.
 */
using System.Text;
using Rezirov.Engine.Canvas;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;
using Rezirov.Testing;

namespace Rezirov.Engine.Tests.Scene;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// The two cards share a name and so do their faces, so a search of the whole table by name
    /// could link a card to the wrong face. The colour on the second face tells them apart.
    /// </summary>
    private const string TwoCards = """
        <Node name="Table">
          <Node name="Card">
            <Component type="Card" face="Face" marks="1 2|3 4" />
            <Node name="Face"><Component type="Image" /></Node>
          </Node>
          <Node name="Card">
            <Component type="Card" face="Face" />
            <Node name="Face"><Component type="Image" color="#F00" /></Node>
          </Node>
        </Node>
        """;

    private readonly HeadlessHost m_host = new(new StageSettings { Components = new ComponentCatalog(typeof(Card).Assembly) });

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void CopiesWakeWithTheirOwnNearestReferencesAndLists()
    {
        var template = Unpack(Package.Pack("Table.prefab", Encoding.UTF8.GetBytes(TwoCards)))!;
        // Empties the list of one copy. The next copy must still hold both marks, which shows that
        // the copies do not share it.
        template.Instantiate().GetInChildren<Card>()!.m_marks.Clear();
        var table = template.Instantiate();
        var clone = table.Children[1].Clone(table);

        var cards = table.GetAllInChildren<Card>();
        Assert.Equal(("Table(Clone)", "Card(Clone)"), (table.Name, clone.Name));
        Assert.Equal([new Vector2(1, 2), new Vector2(3, 4)], cards[0].m_marks);
        // The third card is the clone of the second, hence red twice; white is what an image has
        // when the template gives no colour.
        Assert.Equal([Color.White, Color.Red, Color.Red], cards.Select(card => card.ColourAtWake));
        Assert.All(cards, card => Assert.Same(card.Node, card.Face?.Node.Parent));
    }

    /// <summary>
    /// In order: a type that the catalog lacks, an unknown attribute, a reference to a missing
    /// node, a size that is not a vector, and XML that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""<Node><Component type="System.Diagnostics.Process" /></Node>""")]
    [InlineData("""<Node><Component type="Card" colour="red" /></Node>""")]
    [InlineData("""<Node><Component type="Card" face="Nobody" /></Node>""")]
    [InlineData("""<Node sizeDelta="wide" />""")]
    [InlineData("<Node")]
    public void ABadDownloadedTemplateIsALoggedMiss(string xml)
    {
        Assert.Null(Unpack(Package.Pack("Bad.prefab", Encoding.UTF8.GetBytes(xml))));
        Assert.Equal(LogKind.Error, Assert.Single(m_host.Log).Kind);
    }

    [Fact]
    public async Task TemplatesReadAheadOnAWorkerAreTheOnesHandedOutLater()
    {
        using var content = new TempFolder();
        for (int i = 0; i < 30; i++)
            content.Write($"{Resources.FolderName}/Tables/Table{i}.xml", TwoCards);
        using var host =
            new HeadlessHost(new StageSettings { ContentFolder = content.Path, Components = m_host.Stage.Settings.Components });
        var paths = Resources.PathsIn<Template>("Tables");

        var ahead = Resources.LoadAhead<Template>(paths);
        // Asks for the last path while the worker may still be reading. The later load must give
        // this same object, so the two ways of loading may not each keep a copy of their own.
        var askedMeanwhile = Resources.Load<Template>(paths[^1]);
        await ahead;
        // With the files gone, the loads below can succeed only from what is already in memory.
        Directory.Delete(content.PathOf(Resources.FolderName), recursive: true);

        Assert.All(paths, path => Assert.NotNull(Resources.Load<Template>(path)));
        Assert.Same(askedMeanwhile, Resources.Load<Template>(paths[^1]));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void APackageThatIsCutOffOrChangedAnywhereDoesNotOpen()
    {
        byte[] whole = Package.Pack("a.txt", "some text"u8);
        for (int i = 0; i < whole.Length; i++)
        {
            Assert.Null(Package.Read(whole[..i]));
            // Inverting all bits makes the byte differ whatever its value. The cut above goes from
            // an empty array to one byte short of the whole.
            Assert.Null(Package.Read([.. whole[..i], (byte)~whole[i], .. whole[(i + 1)..]]));
        }
    }

    /// <summary>
    /// Null from Read passes through, so null means that either the package did not open or the
    /// template did not load.
    /// </summary>
    private static Template? Unpack(byte[] file) => Package.Read(file)?.Load<Template>();
}
