/*
 * Starts the real program as a child process and judges it by its exit code, its output and the
 * files it leaves. One test covers starts that must fail with a single line of explanation, one
 * the access rights of the data folder, and one the server on its own, from its first line of
 * output to its end by a signal.
 */
using System.Runtime.Versioning;

namespace Rezirov.Desktop.Tests.Launch;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// DIR stands for the test's folder. The window row has valid arguments and counts on the child
    /// finding no display. The two 'Cannot listen' rows name an address that the machine does not
    /// have and a host name.
    /// </summary>
    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("--data", "--data")]
    [InlineData("--data DIR --portal nowhere", "--portal needs")]
    [InlineData("--data DIR/file/inside", "Cannot write to the data folder")]
    [InlineData("--data DIR", "Cannot open a window")]
    [InlineData("server --data DIR --listen http://192.0.2.1:80", "Cannot listen")]
    [InlineData("server --data DIR --listen http://rezirov.example:18692", "Cannot listen")]
    public void AStartThatFailsSaysWhyInOneLine(string arguments, string reason)
    {
        // A plain file, so that DIR/file/inside can't be made into a folder.
        m_folder.Write("file", "");
        // DIR is replaced after the split, so a space in the folder's path can't break an argument
        // in two.
        using var program = ChildProcess.Rezirov([.. arguments.Split(' ').Select(word => word.Replace("DIR", m_folder.Path))]);

        Assert.NotEqual(0, program.WaitForExit());
        // Exactly one line may be written as an error, so a stack trace would fail here.
        Assert.Contains(reason, Assert.Single(program.Errors));
    }

    /// <summary>The folder holds the sign-in token under a key that every copy of the game knows.</summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void TheDataFolderIsClosedToOtherUsersAtStartAndWhatIsMadeInItStaysClosed()
    {
        const UnixFileMode Open = UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        // Serves as the mask of the final check: reading and entering, for the group and for
        // others.
        const UnixFileMode Passable = Open | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        string[] kept = ["UserInfo", "WeChatIdentity", "Shared/card.txt", "Server/rezirov.db"];
        Array.ForEach(kept, file => File.SetUnixFileMode(m_folder.Write($"data/{file}", ""), UnixFileMode.UserWrite | Open));
        // The folders are opened up as well, as if they had been made under a lax file mask.
        foreach (var folder in new[] { "data", "data/Shared", "data/Server" })
            File.SetUnixFileMode(
                m_folder.PathOf(folder), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | Passable);

        // The start is expected to fail, but only after the data folder has been dealt with, which
        // is what the checks below look at.
        using var program = ChildProcess.Rezirov(["--data", m_folder.PathOf("data")]);
        Assert.NotEqual(0, program.WaitForExit());

        var data = m_folder.PathOf("data");
        // The listing covers only what is inside, so the folder itself is added.
        var entries = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories).Append(data);
        // The test did not make this file, so its presence shows that the check also covers what
        // the program creates.
        Assert.Contains(m_folder.PathOf("data/.lock"), entries);
        Assert.All(entries, entry => Assert.Equal((UnixFileMode)0, File.GetUnixFileMode(entry) & Passable));
    }

    [Fact]
    public async Task TheServerAloneAnswersAtTheAddressThatItPrintsUntilItIsSignalled()
    {
        // Port 0 lets the system pick a free one, so the address is known only from what the
        // server prints.
        using var server = ChildProcess.Rezirov(["server", "--data", m_folder.Path, "--listen", "http://127.0.0.1:0"]);
        // The address is the last word of the first line.
        string portal = server.WaitForFirstLine().Split(' ')[^1];

        // A proxy set on the machine must not get in the way of a call to the machine itself.
        using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var reply = await web.PostAsync(portal, new FormUrlEncodedContent([]));
        Assert.True(reply.IsSuccessStatusCode);

        server.Signal("TERM");
        // Exit code 0 means that the server took the signal as a request to stop and was not
        // simply killed by it.
        Assert.Equal(0, server.WaitForExit());
    }
}
