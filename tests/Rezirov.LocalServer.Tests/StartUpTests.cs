/*
 * Checks what the server does when it starts and what a game first asks of it: the portal, the
 * table sync, unusable addresses and data files, file modes, and data from an older version. Tests
 * that alter the data file dispose the running server first, change the file through SQLite or a
 * shell, and then start again. A start that must fail calls GameServer.Start directly; one that
 * must succeed goes through Restart, which can take an existing child along. Connections turn
 * pooling off so that the file is really closed before the server opens it.
 */
using Microsoft.Data.Sqlite;
using System.Net;
using System.Runtime.Versioning;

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

    /// <summary>
    /// The client claims version 1 of two tables. The lesson table comes back because the server's
    /// is newer, the furniture table doesn't, and the two voice tree tables come because the client
    /// never named them. The first entry is the version list itself; sending its content back as
    /// what the client holds must yield nothing more.
    /// </summary>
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

    /// <summary>
    /// The client is up to date before the clock moves, so the voice tree tables arrive again
    /// because of the date alone. A week ends where the next one starts, and 3,650 days on it spans
    /// two years. Each week needs two gifts that carry its number.
    /// </summary>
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

        // Taken after the version was raised, so the comparison shows that the refused start wrote
        // nothing to the file.
        var before = File.ReadAllBytes(file);

        var error = Assert.Throws<ServerStartException>(() => GameServer.Start(Settings));
        Assert.Contains("newer Rezirov (data version 99", error.Message);
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Fact]
    public void AnAddressThatCannotBeUsedIsReportedInOneLine()
    {
        // In order: an address already in use, text that is no address, https, a host name instead
        // of an IP address, and an IP address out of range. Each message must name the address as
        // it was given.
        string[] addresses =
            [Server.Address, "nonsense", "https://127.0.0.1:0", "http://rezirov.example:18692", "http://999.1.1.1:80"];
        // A folder of its own, so that no second server opens, copies and closes the running one's database.
        var settings = Settings with { DataFolder = Folder.PathOf("other") };
        foreach (var address in addresses)
        {
            var error = Assert.Throws<ServerStartException>(() => GameServer.Start(settings with { Listen = address }));
            Assert.StartsWith($"Cannot listen on {address}", error.Message);
        }
    }

    /// <summary>
    /// A wildcard address is good for listening but not for connecting, so the name given out must
    /// be a concrete IP address on the same port.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:18692")]
    [InlineData("http://[::]:18692")]
    public void AServerOnEveryInterfaceNamesOneOfThisMachinesAddresses(string bound)
    {
        var named = new Uri(ListenAddress.Reachable(bound));

        Assert.Equal(18692, named.Port);
        Assert.True(IPAddress.TryParse(named.Host, out var address)
            && !address.Equals(IPAddress.Any)
            && !address.Equals(IPAddress.IPv6Any));
    }

    [Fact]
    public void AWriteProtectedDataFileIsRefusedAtStart()
    {
        Server.Dispose();
        var file = Path.Combine(Settings.DataFolder, "rezirov.db");

        // The system's own user may write whatever its mode says, but not an immutable file.
        var (protect, release) = Environment.UserName == "root" ? ("chattr +i", "chattr -i") : ("chmod 444", "chmod 644");
        Shell($"{protect} {file}");
        try
        {
            var error = Assert.Throws<ServerStartException>(() => GameServer.Start(Settings));
            Assert.Contains("cannot be written to", error.Message);
        }
        finally
        {
            // Has to run even when an assertion fails: an immutable file can't be deleted, so it
            // would outlast the test.
            Shell($"{release} {file}");
        }
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void TheDataIsTheServersUserAloneAndWhatWasOpenIsClosedAtStart()
    {
        const UnixFileMode Owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var folder = Settings.DataFolder;
        var files = Directory.GetFiles(folder);
        // The database and the two files that SQLite keeps beside it while it is open. Their modes
        // count as well, since they can hold the same data.
        Assert.Equal(3, files.Length);
        Assert.All(files, file => Assert.Equal(Owner, File.GetUnixFileMode(file)));
        Assert.Equal(Owner | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));

        Server.Dispose();
        // Opens the folder and the files to others while the server is down. The restart must take
        // those rights back, not only create new files without them. The file list is read again
        // each time because closing the database can remove the side files.
        File.SetUnixFileMode(folder, File.GetUnixFileMode(folder) | UnixFileMode.GroupRead | UnixFileMode.OtherExecute);
        Array.ForEach(Directory.GetFiles(folder), file => File.SetUnixFileMode(file, Owner | UnixFileMode.OtherRead));
        Restart(Settings);

        Assert.All(Directory.GetFiles(folder), file => Assert.Equal(Owner, File.GetUnixFileMode(file)));
        Assert.Equal(Owner | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    /// <summary>
    /// The two wins hold one wrong answer among three. Doubling the rows twice makes eight results
    /// with 4 wrong among 12 and 8 × 60 seconds. The upgrade must add these up before it trims the
    /// level to its latest three results, or the totals would cover only what is left.
    /// </summary>
    [Fact]
    public async Task AnOlderFileGetsTheReportsTotalsFromAllItsResultsAndKeepsTheLatest()
    {
        var child = Child();
        await child.Win("T_0_0_1", wrong: 1);
        await child.Win("T_0_0_1", wrong: 0);
        Server.Dispose();
        using (
            var connection = new SqliteConnection($"Data Source={Path.Combine(Settings.DataFolder, "rezirov.db")};Pooling=false"))
        {
            connection.Open();
            // Setting user_version to 1 is what makes the next start run the upgrade. Whatever a
            // later version adds to the tables has to be undone in this script too, or the upgrade
            // would meet it already there.
            new SqliteCommand(AsFirstVersion, connection).ExecuteNonQuery();
        }

        Restart(Settings, child);
        var report = await child.Call<ParentsReportModel>("user/report");

        Assert.Equal(3, Server.Accounts.Results(child.Id).Count);
        Assert.Equal(4.0 / 12, report.mixed.Single(row => row.type == "观察力").error, precision: 6);
        Assert.Equal(8 * 60, Assert.Single(report.freq).duration);
    }

    /// <summary>Undoes what the second version added, and quadruples the results, as years of replays would have.</summary>
    private const string AsFirstVersion = """
        DROP TABLE result_total;
        DROP TABLE play_day;
        DROP INDEX result_level;
        DROP INDEX feedback_account;
        ALTER TABLE result DROP COLUMN level;
        CREATE INDEX result_account ON result (account, at);
        INSERT INTO result SELECT * FROM result;
        INSERT INTO result SELECT * FROM result;
        PRAGMA user_version = 1;
        """;

    [Fact]
    public async Task ProgressOutlivesTablesThatGoMissingAndFollowsThoseThatChange()
    {
        var child = Child();
        await child.Win("T_0_0_1");

        // Without content the child's lessons and furniture vanish from the reply, but the stored
        // progress must survive for the next restart.
        Restart(Settings with { ContentFolder = Folder.PathOf("nothing") }, child);
        var bare = await child.SignIn();
        Assert.Empty(bare.cs);
        Assert.Empty(bare.ft);

        // The new table puts another level between the two old ones. The level already won keeps
        // status 2 by its id, and the one that now follows it is open with status 1.
        SmallCourse.WriteTable(Folder, "ConfigLessonModel", """[{"id":"T_0_0","levels":"T_0_0_1/0_1_1_1/T_0_0_2"}]""");
        Restart(Settings, child);
        var levels = Assert.Single((await child.SignIn()).cs).check;
        Assert.Equal([("T_0_0_1", 2), ("0_1_1_1", 1)], levels.Take(2).Select(level => (level.id, level.status)));
    }

    /// <summary>
    /// A command that fails ends the test here, so a file that couldn't be protected isn't mistaken
    /// for a server that ignored the protection.
    /// </summary>
    private static void Shell(string command)
    {
        using var process = System.Diagnostics.Process.Start("sh", ["-c", command]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// Asks as a client without an account; held lists the tables and versions that the client says
    /// it has.
    /// </summary>
    private Task<List<ConfigCacheModel>> Sync(IEnumerable<ConfigModel> held) =>
        Stranger().Call<List<ConfigCacheModel>>("config/updateconfig", held);

    /// <summary>
    /// Reads both the weeks and their gifts. For gifts only Week is used, so the two days may be
    /// null.
    /// </summary>
    private sealed record Row(int Week, string? StartDay, string? EndDay);
}
