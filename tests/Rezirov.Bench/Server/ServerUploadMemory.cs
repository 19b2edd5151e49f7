using Rezirov.LocalServer.Tests;
using Rezirov.Protocol;

namespace Rezirov.Bench;

/// <summary>
/// The server program's own peak memory while a crowd uploads the largest pictures that it takes, all at once, each from
/// an address of its own, since one caller's uploads wait for each other. The server runs as a process of its own, so
/// that its whole memory is counted and nothing of this one.
/// </summary>
internal sealed class ServerUploadMemory : IBenchmark
{
    private const int Uploads = 160;

    /// <summary>Fewer than one caller may open at once; each uploads several times.</summary>
    private const int Accounts = 20;
    private const int PictureBytes = 4 * 1024 * 1024 - 1024;
    private const long MostMegabytes = 300;
    private const int Megabyte = 1024 * 1024;

    public bool Run()
    {
        using var data = new TempFolder();
        using var server = new ServerProcess(data.Path);
        var children = Enumerable.Range(0, Accounts).Select(_ => new Client(server.Address)).ToArray();
        Parallel.ForEach(children, (child, _, i) => child.SignIn($"{i + 1}", "1").Wait());
        var idle = server.PeakMemory;

        var picture = FilePart.Png() with { Bytes = [.. FilePart.Png().Bytes, .. new byte[PictureBytes]] };
        var profile = new ProfilePayload { name = "Mia", age = 6, avatarId = -1 };
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var senders = Enumerable.Range(0, Uploads).Select(i => Client.SendingFrom($"127.0.1.{i + 1}")).ToList();
        var uploads = senders.Select((sender, i) =>
        {
            var child = children[i % Accounts];
            return new Client(server.Address) { Id = child.Id, Token = child.Token, Sender = sender }
                .Post("user/avatar", profile, picture);
        });
        var refused = Task.WhenAll(uploads).Result.Count(reply => reply.s != 0);
        senders.ForEach(sender => sender.Dispose());
        var seconds = watch.Elapsed.TotalSeconds;

        var peak = server.PeakMemory / Megabyte;
        Console.WriteLine(
            $"{Uploads} uploads of {PictureBytes / (double)Megabyte:0.0} MB at once: {refused} refused, "
            + $"all answered in {seconds:0.0} s");
        Console.WriteLine($"server peak memory {idle / Megabyte} MB before them, {peak} MB with them (under {MostMegabytes})");
        return refused == 0 && peak < MostMegabytes;
    }
}
