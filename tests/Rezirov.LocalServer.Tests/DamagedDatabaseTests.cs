/*
 * Checks what the server does at its start when the database file is damaged, lost or sound.
 * Stopping the server leaves a copy in the Backups folder, so the tests stop it first, then damage
 * the file, then restart and read Server.Recovery. A damaged file is kept aside, and the copy is
 * put back if there is one.
 */
namespace Rezirov.LocalServer.Tests;

public sealed class DamagedDatabaseTests : ServerTest
{
    private string DatabaseFile => Path.Combine(Settings.DataFolder, "rezirov.db");

    public static TheoryData<string> Damages => [.. LocalDamage.Kinds];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task ADamagedOrLostFileIsSetAsideAndTheCopyTakenAtTheLastStopPutBack(string damage)
    {
        var child = Child();
        await child.Win("T_0_0_1");
        Server.Dispose();
        var damaged = LocalDamage.Apply(DatabaseFile, damage);
        // Puts a day between the stop and the restart, so that RestoredFrom can be told from the
        // present time.
        PassDays(1);

        Restart(Settings, child);

        var recovery = Assert.IsType<DatabaseRecovery>(Server.Recovery);
        Assert.Equal(Clock.GetUtcNow() - TimeSpan.FromDays(1), recovery.RestoredFrom);
        // Null means the damage left no file behind, so there is nothing to set aside. Otherwise
        // the bytes set aside must equal the damaged ones.
        if (damaged is null)
            Assert.Null(recovery.SetAside);
        else
            Assert.Equal(damaged, File.ReadAllBytes(recovery.SetAside!));
        Assert.Equal("T_0_0_1", Assert.Single(Server.Accounts.Results(child.Id)).levelId);
        // The restored database must also accept new results, not just be readable.
        await child.Win("T_0_0_2");
    }

    [Fact]
    public void WithoutACopyTheDamagedFileIsKeptAndTheServerBeginsAnew()
    {
        var child = Child();
        Server.Dispose();
        // Removes the copy that the stop just made; it has to come after Dispose.
        Directory.Delete(Path.Combine(Settings.DataFolder, "Backups"), recursive: true);
        var damaged = LocalDamage.Apply(DatabaseFile, LocalDamage.RandomBytes);

        Restart(Settings, child);

        Assert.Equal(new DatabaseRecovery(Path.Combine(Settings.DataFolder, "Damaged", "rezirov-20270104T010000Z.db"), null),
            Server.Recovery);
        Assert.Equal(damaged, File.ReadAllBytes(Server.Recovery!.SetAside!));
        // The new database does not know the old account.
        Assert.ThrowsAny<Exception>(() => Server.Accounts.Read(child.Id));
    }

    [Fact]
    public async Task ASoundFileIsLeftAsItIsAndCopiedAtIntervalsKeepingTheNewestThree()
    {
        Restart(Settings with { BackupInterval = TimeSpan.FromMilliseconds(20) });
        await Child().Win("T_0_0_1");
        for (int second = 0; second < 6; second++)
        {
            // The clock is moved by hand but the 20 ms interval passes in real time, so each round
            // does both. Six rounds leave time for more than the three copies that may remain.
            Clock.Advance(TimeSpan.FromSeconds(1));
            Thread.Sleep(60);
        }

        Assert.Null(Server.Recovery);
        // One may be on its way, under a name of its own until it is whole.
        var copies = Directory.GetFiles(Path.Combine(Settings.DataFolder, "Backups"), "*.db");
        Assert.Equal(3, copies.Length);
    }
}
