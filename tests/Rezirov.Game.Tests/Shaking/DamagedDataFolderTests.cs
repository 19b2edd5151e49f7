namespace Rezirov.Game.Tests.Shaking;

/// <summary>
/// A played data folder with one of its files damaged, as a family's computer may leave it: each file in turn, in each
/// way. Every start must come back to the menu as the same child, with all that the server had acknowledged.
/// </summary>
public sealed class DamagedDataFolderTests
{
    private const string FirstLevel = "1_1_1_1";

    /// <summary>The log is written afresh by every start, and is nobody's record.</summary>
    private static readonly string[] s_notRecords = ["Rezirov.log", "Rezirov.log.old", "Reports.log"];

    public static TheoryData<string> Damages => [.. LocalDamage.Kinds];

    [Theory]
    [MemberData(nameof(Damages))]
    public void EveryFileOfAPlayedFolderDamagedInTurnStillStartsAsTheSameChildWithHerResults(string damage)
    {
        using var server = new TestServer();
        var played = server.NewDeviceFolder();
        string child;
        using (var game = Playthrough.AtLevel(FirstLevel, new LaunchOptions { Server = server, DataFolder = played }))
        {
            game.FinishLevel();
            child = Player.Instance.Id;
            game.Stage.NotifyQuit();
        }

        var results = server.Accounts.Results(child).Count;
        var records = RecordsIn(played).ToList();
        Assert.Contains(nameof(PersistentName.UserInfo), records);
        foreach (var file in records)
        {
            var device = server.NewDeviceFolder();
            CopyFolder(played, device);
            LocalDamage.Apply(Path.Join(device, file), damage);

            using var game = Playthrough.Launch(new LaunchOptions { Server = server, DataFolder = device });
            game.WaitFor(UIStatusName.UIMainMenu);
            Assert.True(child == Player.Instance.Id, $"With {file} {damage}, the game signed in as another child.");
            Assert.Equal(results, server.Accounts.Results(child).Count);
        }
    }

    private static IEnumerable<string> RecordsIn(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path))
            .Where(file => !s_notRecords.Contains(file))
            .Order();

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
