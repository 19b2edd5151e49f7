/*
 * Checks that local saves survive a restart, damage, a refused write and a kill in mid-save. The
 * tests save through PersistentManager or write into the game's folder directly, then load again
 * or compare the raw bytes under data/. BareGame supplies that folder and is disposed after each
 * case, as xUnit builds a new instance of the class per case. The kill test starts this same test
 * program as a second process, which runs SaveUntilKilled on a path handed over in an environment
 * variable.
 */
using System.Diagnostics;

namespace Rezirov.Game.Tests.Core;

public sealed class LocalFileTests : IDisposable
{
    private const string SaveTargetVariable = "REZIROV_SAVE_TARGET";
    /// <summary>
    /// 4,194,304 bytes, large so that a save lasts long enough for a kill to land inside it.
    /// </summary>
    private const int BigFile = 4 << 20;

    private readonly BareGame m_game = new();

    public void Dispose() => m_game.Dispose();

    // From: openssl enc -des-cbc -provider legacy -provider default -K 746573742d6b6579 -iv 6120766563746f72 -a -A
    [Theory]
    [InlineData("", "ZbU3hFcm4Y4=")]
    [InlineData("12345678", "I5vU/UOjwxfHxUW092aCov==")]
    [InlineData("""{"n":"小熊","BGMSwitch":true}""", "BD3j3tgMaGGFOcVAQIwF28ganwwIRVUDxaSpUWQLwOk=")]
    public void ASlotHoldsExactlyWhatOpenSslMakesOfTheText(string text, string enciphered)
    {
        PersistentManager.Save(PersistentName.UserSettings, text, encode: true, hash: true);

        // Each Base64 character becomes one byte, so a byte order mark or a trailing newline in
        // the file would fail here.
        Assert.Equal(enciphered.Select(c => (byte)c), File.ReadAllBytes(m_game.Folder.PathOf("data/UserSettings")));
        Assert.Equal(text, PersistentManager.Load(PersistentName.UserSettings));
    }

    [Fact]
    public void AFileCutOffAnywhereCountsAsMissing()
    {
        PersistentManager.SaveObj(PersistentName.UserInfo, new UserInfo { id = "7", n = "小熊" });
        var whole = File.ReadAllBytes(m_game.Folder.PathOf("data/UserInfo"));
        var player = m_game.Add<Player>();
        Assert.Equal("小熊", player.LoadUserModel()?.n);

        // Goes from an empty file to one that lacks just its last byte.
        for (var length = 0; length < whole.Length; length++)
        {
            m_game.Folder.Write("data/UserInfo", whole[..length]);
            Assert.Null(player.LoadUserModel());
        }
    }

    [Theory]
    [InlineData("""{"id":"7"}""", false)]
    [InlineData("\0\u00ff garbage", false)]
    [InlineData("AAAAAAAAAAA=", false)]
    [InlineData("not JSON", true)]
    [InlineData("null", true)]
    [InlineData("""["a"]""", true)]
    [InlineData("""{"id":{"is":"a record"}}""", true)]
    [InlineData("""{"BGMSwitch":true}""", true)]
    public void GarbageOrAnotherShapeCountsAsMissing(string text, bool enciphered)
    {
        // The first row is a proper record but not enciphered. The rows marked true decipher well
        // and fail later: as malformed JSON, as null or as another shape.
        PersistentManager.Save(PersistentName.UserInfo, text, enciphered);

        Assert.Null(m_game.Add<Player>().GetUserModel());
        Assert.Null(PersistentManager.LoadList<int>(PersistentName.UserInfo));
    }

    [Fact]
    public void ASaveThatTheStorageRefusesKeepsTheOldFileAndStopsNothing()
    {
        PersistentManager.SaveList(PersistentName.ExploreRandomY, [1, 2]);
        // A directory that occupies the temporary file's name makes the second save fail before it
        // can replace the real file.
        Directory.CreateDirectory(m_game.Folder.PathOf("data/ExploreRandomY.tmp"));

        PersistentManager.SaveList(PersistentName.ExploreRandomY, [3]);

        Assert.Equal([1, 2], PersistentManager.LoadList<int>(PersistentName.ExploreRandomY));
    }

    [Fact]
    public void AProcessKilledWhileSavingLeavesOneWholeVersion()
    {
        var target = m_game.Folder.PathOf("saved");
        // Kills after 0, 7, 14, 21, 28 and 35 ms, to hit different moments of a save.
        for (var delay = 0; delay < 40; delay += 7)
        {
            File.Delete(target);
            using var saver = StartSaver(target);
            // Waiting for the first finished file keeps the start-up time of the process out of
            // the delay.
            var hasSaved = SpinWait.SpinUntil(() => File.Exists(target), TimeSpan.FromSeconds(60));
            Thread.Sleep(delay);
            saver.Kill();
            saver.WaitForExit();

            // Asserted only after the kill, so that a failure leaves no saver running.
            Assert.True(hasSaved);
            var left = File.ReadAllBytes(target);
            // A version is one byte value repeated, so a second value would betray a mixture of
            // two saves.
            Assert.Equal((BigFile, false), (left.Length, left.ContainsAnyExcept(left.FirstOrDefault())));
        }
    }

    /// <summary>The process that the test above kills.</summary>
    [Fact(Explicit = true)]
    public void SaveUntilKilled()
    {
        var target = Environment.GetEnvironmentVariable(SaveTargetVariable);
        var bytes = new byte[BigFile];
        // Without the variable nothing is saved. Stopping at 254 keeps the byte from wrapping
        // round to 0, which would make the loop endless.
        for (byte version = 1; target is not null && version < byte.MaxValue; version++)
        {
            Array.Fill(bytes, version);
            PersistentManager.SaveStream(target, bytes);
        }
    }

    [Fact]
    public void OneOffFlagsOutliveTheRun()
    {
        Assert.False(OnceActionModel.OnceTypeIsContain(OnceType.None));
        OnceActionModel.SaveOnceType(OnceType.None, 1);
        OnceActionModel.SaveOnceType(OnceType.None, 2);

        m_game.Restart();

        Assert.Equal([1, 2], OnceActionModel.GetModel().OnceList.Select(entry => entry.value));
    }

    [Fact]
    public void CopyingPackagedFilesLeavesAloneThoseThatAreNotPackaged()
    {
        m_game.Folder.Write("content/a", "new");
        m_game.Folder.Write("data/a", "old");
        m_game.Folder.Write("data/b", "old");

        m_game.Add<PersistentManager>().FromStreamingMoveToPersistent(["a", "b"]);
        m_game.Host.Step(2);

        Assert.Equal(("new", "old"), (PersistentManager.Load("a", encode: false), PersistentManager.Load("b", encode: false)));
    }

    private static Process StartSaver(string target)
    {
        // A null extension strips ".dll", which gives the name of the executable outside Windows.
        var program = Path.ChangeExtension(typeof(LocalFileTests).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        return Process.Start(new ProcessStartInfo(program, ["-method", $"*.{nameof(SaveUntilKilled)}", "-explicit", "only"])
        {
            Environment = { [SaveTargetVariable] = target },
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException($"{program} did not start.");
    }
}
