using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Tests;

public sealed class StartUpTests : ServerTest
{
    [Fact]
    public async Task ThePortalNamesTheServerAndCarriesNoCountersOrToken()
    {
        var reply = await Child().Post("portal/get", new PortalPayload());

        Assert.Equal(Server.Address, Client.FromJson<PortalReply>(reply.d).logicServer);
        Assert.Equal(("", null), (reply.t, reply.msg));
        Assert.Equal("packages", await Get("content/dep.all"));
    }

    [Fact]
    public async Task TheSyncSendsNewerTablesWithTheVersionListAndThenNothing()
    {
        var packaged = new[] { "ConfigLessonModel", "ConfigFurnitureModel" }
            .Select(name => new ConfigModel { name = name, version = 1 });

        var tables = await Sync(packaged);

        Assert.Equal(
            ["ConfigModel", "ConfigLessonModel", "ConfigVoiceTreeModel", "ConfigVoiceTreeGiftModel"],
            tables.Select(table => table.name));
        Assert.Contains("T_0_0_1/T_0_0_2", tables[1].content);
        Assert.Empty(await Sync(Client.FromJson<List<ConfigModel>>(tables[0].content)));
    }

    [Theory]
    [InlineData(7, "2027-01-11T00:00:00", "2027-01-18T00:00:00")]
    [InlineData(3650, "2036-12-29T00:00:00", "2037-01-05T00:00:00")]
    public async Task AVoiceTreeWeekWithItsGiftsCoversAnyDateOfPlay(int daysLater, string start, string end)
    {
        var versions = Client.FromJson<List<ConfigModel>>((await Sync([]))[0].content);
        PassDays(daysLater);

        var tables = await Sync(versions);

        var weeks = Client.FromJson<List<Row>>(tables[1].content);
        var week = Assert.Single(weeks, row => row.StartDay == start && row.EndDay == end);
        Assert.Equal(2, Client.FromJson<List<Row>>(tables[2].content).Count(gift => gift.Week == week.Week));
    }

    [Fact]
    public void ANewerDataFileIsRefusedAndLeftAlone()
    {
        Server.Dispose();
        var file = Path.Combine(Settings.DataFolder, "rezirov.db");
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=false"))
        {
            connection.Open();
            new SqliteCommand("PRAGMA user_version = 99", connection).ExecuteNonQuery();
        }

        var before = File.ReadAllBytes(file);

        var error = Assert.Throws<ServerStartException>(() => GameServer.Start(Settings));
        Assert.Contains("newer Rezirov (data version 99", error.Message);
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Fact]
    public void AnAddressThatCannotBeUsedIsReportedInOneLine()
    {
        foreach (var address in new[] { Server.Address, "nonsense", "https://127.0.0.1:0" })
        {
            var error = Assert.Throws<ServerStartException>(() => GameServer.Start(Settings with { Listen = address }));
            Assert.StartsWith($"Cannot listen on {address}", error.Message);
        }
    }

    [Fact]
    public async Task ProgressOutlivesTablesThatGoMissingAndFollowsThoseThatChange()
    {
        var child = Child();
        await child.Win("T_0_0_1");

        Restart(Settings with { ContentFolder = Folder.PathOf("nothing") }, child);
        var bare = await child.SignIn();
        Assert.Empty(bare.cs);
        Assert.Empty(bare.ft);

        SmallCourse.WriteTable(Folder, "ConfigLessonModel", """[{"id":"T_0_0","levels":"T_0_0_1/0_1_1_1/T_0_0_2"}]""");
        Restart(Settings, child);
        var levels = Assert.Single((await child.SignIn()).cs).check;
        Assert.Equal([("T_0_0_1", 2), ("0_1_1_1", 1)], levels.Take(2).Select(level => (level.id, level.status)));
    }

    private Task<List<ConfigCacheModel>> Sync(IEnumerable<ConfigModel> held) =>
        Stranger().Call<List<ConfigCacheModel>>("config/updateconfig", held);

    private sealed record Row(int Week, string? StartDay, string? EndDay);
}
