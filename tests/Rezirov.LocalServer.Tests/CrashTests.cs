/*
 * Kills the server process again and again while clients play, then checks that each acknowledged
 * step was kept and that no step paid twice. PlayUntilKilled runs a server with several Play loops
 * on one data folder and ends it at a random moment, and m_children gathers the clients of all
 * rounds with their count of answered steps. A last server on the same folder then supplies the
 * expected states, from a client that is not disturbed, and each gathered child is compared with
 * them. The order of s_steps matters, since a child's count is used as an index into those states.
 */
using System.Collections.Concurrent;

namespace Rezirov.LocalServer.Tests;

public sealed class CrashTests
{
    private const int Kills = 50;
    private const int Clients = 8;

    /// <summary>What every child does after signing up. Each step pays, or charges, once.</summary>
    private static readonly (string Path, object Payload)[] s_steps =
    [
        ("mail/BatchGift", ""),
        ("course/balance", Client.LevelEnd("T_0_0_1")),
        ("user/buy", "0_1_1"),
        ("course/balance", Client.LevelEnd("0_1_1_1")),
    ];

    /// <summary>
    /// Filled by several Play loops at once, hence the concurrent bag. It is read only after the
    /// last load has ended.
    /// </summary>
    private readonly ConcurrentBag<Child> m_children = [];

    [Fact]
    public async Task KilledUnderLoadTheServerLosesNothingAcknowledgedAndPaysNothingTwice()
    {
        using var data = new TempFolder();
        for (var kill = 0; kill < Kills; kill++)
            await PlayUntilKilled(data.Path);

        using var server = new ServerProcess(data.Path);
        // Holds five states for the four steps: entry 0 is the state after sign-up and entry n the
        // state after n steps.
        var afterSteps = await UndisturbedStates(new Client(server.Address));
        // At least one child must have been cut off between steps, or the kills tested nothing.
        Assert.Contains(m_children, child => child.Acknowledged < s_steps.Length);
        await Parallel.ForEachAsync(m_children, async (child, _) =>
        {
            // The step that was under way happened wholly or not at all, and sending it again does no harm.
            child.Client.Address = server.Address;
            // With 2 steps acknowledged, the child may be in the state after 2 steps or after 3.
            // With all 4 acknowledged only the last state is left to match.
            Assert.Contains(await StateOf(child.Client), afterSteps.Skip(child.Acknowledged).Take(2));
            foreach (var (path, payload) in s_steps[child.Acknowledged..])
                await child.Client.Call(path, payload);
            Assert.Equal(afterSteps[^1], await StateOf(child.Client));
        });
    }

    private static async Task<List<string>> UndisturbedStates(Client client)
    {
        await client.SignIn();
        List<string> states = [await StateOf(client)];
        foreach (var (path, payload) in s_steps)
        {
            await client.Call(path, payload);
            states.Add(await StateOf(client));
        }

        return states;
    }

    private static async Task<string> StateOf(Client client)
    {
        var id = client.Id;
        var record = await client.SignIn();
        // A sign-in that is not recognised makes a new account, so the id is compared first to be
        // sure the state belongs to the same child.
        Assert.Equal(id, record.id);
        var levels = record.cs.SelectMany(course => course.check).Select(level => level.status);
        // Holds only values that the steps change and leaves out ids and times, so that different
        // children can be compared as text.
        return Client.ToJson(new { record.seed, record.ys, record.key, client.Counters.mailCount, levels });
    }

    private async Task PlayUntilKilled(string dataFolder)
    {
        Task load;
        using (var server = new ServerProcess(dataFolder))
        {
            var underWay = new TaskCompletionSource();
            load = Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => Play(server.Address, underWay)));
            // Waits until one client has gone through the steps once. Waiting for the load as well
            // avoids hanging if all clients stop before that.
            await Task.WhenAny(underWay.Task, load);
            // Up to 39 ms of chance, so that the rounds end in different steps.
            await Task.Delay(Random.Shared.Next(40));
        }

        // Awaited after the server is disposed, because the loops end only when their calls fail.
        // From here on the counts no longer change.
        await load;
    }

    private async Task Play(string address, TaskCompletionSource underWay)
    {
        try
        {
            while (true)
            {
                var child = new Child(new Client(address));
                await child.Client.SignIn();
                // Added only once the sign-in is answered: without an acknowledged account there
                // is nothing to hold the server to.
                m_children.Add(child);
                foreach (var (path, payload) in s_steps)
                {
                    await child.Client.Call(path, payload);
                    // Raised after the reply, so a kill during the call can leave it one behind
                    // what was stored, but not ahead.
                    child.Acknowledged++;
                }

                // Called by several loops and on each pass, so it must accept a result that is
                // already set.
                underWay.TrySetResult();
            }
        }
        catch (Exception error) when (error is HttpRequestException or System.Net.Sockets.SocketException)
        {
            // The server is gone.
        }
    }

    private sealed record Child(Client Client)
    {
        public int Acknowledged { get; set; }
    }
}
