using System.Diagnostics;
using Rezirov.LocalServer;
using Rezirov.LocalServer.Tests;

namespace Rezirov.Bench;

/// <summary>
/// A server on the real course, with many children who are some lessons in and have spoken to the voice tree. They play
/// from as many machines as there are clients, so that no one machine's allowance of uploads is what is measured.
/// </summary>
internal sealed class BusyServer : IDisposable
{
    public const int Clients = 32;

    private static readonly string[] s_lessons = ["T_0_0", "0_1_1", "0_1_2", "0_2_1", "0_2_2", "0_3_1", "0_3_2", "0_4_1"];

    private readonly TempFolder m_data = new();
    private readonly GameServer m_server;
    private readonly HttpClient[] m_machines = [.. Enumerable.Range(1, Clients).Select(i => Client.SendingFrom($"127.0.2.{i}"))];

    public BusyServer(int accounts)
    {
        m_server = GameServer.Start(new ServerSettings
        {
            DataFolder = m_data.Path,
            ContentFolder = Repository.Content,
            Clock = new Wednesday(),
        });
        Children = [.. Enumerable.Range(0, accounts).AsParallel().WithDegreeOfParallelism(Clients).Select(Enrol)];
        Parallel.ForAsync(0, accounts, new ParallelOptions { MaxDegreeOfParallelism = Clients }, async (i, _) =>
            await Children[i].Call("user/voice", 70 + i % 31, FilePart.Mp3("0_1_1_1_1"))).Wait();
    }

    public Client[] Children { get; }

    public Client AnyChild => Children[Random.Shared.Next(Children.Length)];

    public static async Task<double> Milliseconds(Func<Task> request)
    {
        var start = Stopwatch.GetTimestamp();
        await request();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Percentile(IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[sorted.Count * percent / 100];
    }

    public void Dispose()
    {
        m_server.Dispose();
        m_data.Dispose();
        Array.ForEach(m_machines, machine => machine.Dispose());
    }

    private Client Enrol(int number)
    {
        var accounts = m_server.Accounts;
        var identity = accounts.Create($"Child {number}");
        foreach (var lesson in s_lessons[..(1 + number % s_lessons.Length)])
            accounts.FinishLesson(identity.id, lesson);
        accounts.Update(identity.id, account => account.Player.decorate = number * 7 % 2000);
        var machine = m_machines[number % Clients];
        return new Client(m_server.Address) { Id = identity.id, Token = identity.t, Sender = machine };
    }

    /// <summary>On a Sunday the voice tree would drop the recordings.</summary>
    private sealed class Wednesday : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2027, 1, 6, 12, 0, 0, TimeSpan.Zero);
    }
}
