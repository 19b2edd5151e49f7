/*
 * Checks how ConfigManager chooses between a packaged table and the copy saved from the server.
 * Table writes the packaged side and Save the cached side; the ConfigModel table on each side
 * holds the versions that are compared. Tests then read through ConfigManager.Get, the lookups of
 * the models or ConfigList.
 */
namespace Rezirov.Game.Tests.Core;

public sealed class ConfigManagerTests : IDisposable
{
    private const string Books = nameof(ConfigBookModel);
    private const string ServedRows = """[{"id":"served"}]""";

    private readonly BareGame m_game = new();

    public ConfigManagerTests() => m_game.Table(new ConfigBookModel { id = "packaged" });

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// A null version means that side has no version table. With 1 against 2 the cached rows win,
    /// with 2 against 2 the packaged ones do, and the last three cases are newer but cannot be read
    /// as an array of rows.
    /// </summary>
    [Theory]
    [InlineData(1, 2, ServedRows, "served")]
    [InlineData(2, 2, ServedRows, "packaged")]
    [InlineData(3, 2, ServedRows, "packaged")]
    [InlineData(null, 1, ServedRows, "served")]
    [InlineData(1, null, ServedRows, "packaged")]
    [InlineData(1, 2, """[{"id":"cut""", "packaged")]
    [InlineData(1, 2, """{"id":"no array"}""", "packaged")]
    [InlineData(1, 2, "", "packaged")]
    public void TheCachedCopyWinsOnlyWhenNewerAndReadable(int? packagedVersion, int? cachedVersion, string cached, string winner)
    {
        if (packagedVersion is { } packaged)
            m_game.Table(Entry(Books, packaged));
        if (cachedVersion is { } version)
            Save(nameof(ConfigModel), Json.Write(new[] { Entry(Books, version) }));
        Save(Books, cached);

        Assert.Equal(winner, ConfigManager.Get<ConfigBookModel>()?.Single().id);
    }

    [Fact]
    public void ATableIsSharedUntilTheServerReplacesIt()
    {
        var before = ConfigManager.Get<ConfigBookModel>();
        Assert.Same(before, ConfigManager.Get<ConfigBookModel>());

        Save(nameof(ConfigModel), Json.Write(new[] { Entry(Books, 2) }));
        Save(Books, ServedRows);

        // The array handed out earlier keeps its packaged row; only a new Get sees the served one.
        Assert.Equal(("packaged", "served"), (before?[0].id, ConfigManager.Get<ConfigBookModel>()?[0].id));
    }

    [Fact]
    public void AnEmptyOrMissingTableIsNullAndItsLookupsMiss()
    {
        // Without arguments this writes a table of no rows, while the parent check and global
        // value tables do not exist at all.
        m_game.Table<ConfigLessonModel>();

        Assert.Null(ConfigManager.Get<ConfigLessonModel>());
        Assert.Null(ConfigLessonModel.GetNext("1_1_1"));
        Assert.Null(ConfigParentCheckModel.GetParentCheckModel());
        Assert.Equal(0, ConfigGlobalValueModel.GetValue(EGlobalValue.PowerMax));
        Assert.Contains("Config Object is Null! Please check : ConfigLessonModel", m_game.Log);
    }

    [Fact]
    public void TheSyncIsToldTheVersionsThatAreReallyAtHand()
    {
        m_game.Table(Entry("Updated", 1), Entry("FileLost", 1), Entry("Older", 3), Entry("OnlyPackaged", 1));
        // Reading the list before anything is saved also shows that later saves are not hidden by
        // a remembered result.
        Assert.Equal(4, ConfigManager.ConfigList.Count);

        Save("Updated", "[]");
        Save("Older", "[]");
        ConfigModel[] served = [Entry("Older", 2), Entry("FileLost", 2), Entry("Updated", 2), Entry("OnlyServed", 2)];
        Save(nameof(ConfigModel), Json.Write(served));

        // Updated has a newer saved copy. FileLost is listed as 2 but has no saved rows, so it
        // counts as the packaged 1, and Older keeps its higher packaged 3. OnlyPackaged and
        // OnlyServed each lack one side and are left out.
        Assert.Equal(["Updated 2", "FileLost 1", "Older 3"], ConfigManager.ConfigList.Select(row => $"{row.name} {row.version}"));
    }

    private static ConfigModel Entry(string name, int version) => new() { name = name, version = version };

    private static void Save(string name, string rows) =>
        ConfigManager.SaveConfig(name, new ConfigCacheModel { name = name, content = rows });
}
