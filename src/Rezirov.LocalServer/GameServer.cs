using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;
using System.Net.Sockets;

namespace Rezirov.LocalServer;

/// <summary>
/// A running game server: HTTP in front, one SQLite file behind. The HTTP server runs bare, without a host, a service
/// container or logging around it, none of which it needs, so that a game carrying it pays for less of its code and memory.
/// </summary>
public sealed class GameServer : IAsyncDisposable, IDisposable
{
    private const int WaitingBodyBuffer = 64 * 1024;

    private readonly KestrelServer m_web;
    private readonly World m_world;
    private readonly Router m_router;
    private int m_stopped;

    private GameServer(KestrelServer web, World world, Router router)
    {
        m_web = web;
        m_world = world;
        m_router = router;
        Address = ListenAddress.Reachable(AddressesOf(web).First());
        Accounts = new AccountAdmin(world);
    }

    /// <summary>The base address of every endpoint, without a closing slash.</summary>
    public string Address { get; }

    /// <summary>The address that a game is pointed at.</summary>
    public string PortalUrl => $"{Address}/{Endpoints.PortalPath}";

    public AccountAdmin Accounts { get; }

    /// <inheritdoc cref="World.Recovery"/>
    public DatabaseRecovery? Recovery => m_world.Recovery;

    /// <summary>What the server is busy with, for whoever waited too long for it.</summary>
    public string Activity
    {
        get
        {
            var underWay = m_router.UnderWay.ToList();
            return $"{underWay.Count} requests under way [{string.Join(", ", underWay)}], "
                + $"{m_world.TransactionsWaiting} transactions waiting for the database";
        }
    }

    /// <inheritdoc cref="StartAsync"/>
    public static GameServer Start(ServerSettings settings) => Task.Run(() => StartAsync(settings)).GetAwaiter().GetResult();

    /// <summary>Returns once the server answers.</summary>
    /// <exception cref="ServerStartException">The data, the content or the address cannot be used.</exception>
    public static async Task<GameServer> StartAsync(ServerSettings settings)
    {
        // The two halves take about equally long, and the game's first screen waits for both.
        var opening = Task.Run(() => World.Open(settings));
        var web = CreateServer();
        try
        {
            var world = await opening.ConfigureAwait(false);
            var router = new Router(world);
            await Listen(web, world, router).ConfigureAwait(false);
            return new GameServer(web, world, router);
        }
        catch
        {
            web.Dispose();
            throw;
        }
    }

    /// <summary>Answers the requests under way, then closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref m_stopped, 1) == 1)
            return;

        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await m_web.StopAsync(patience.Token).ConfigureAwait(false);
        m_web.Dispose();
        m_world.Dispose();
    }

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    private static KestrelServer CreateServer()
    {
        var kestrel = new KestrelServerOptions { AddServerHeader = false };

        // Uploads that wait for their turn hold only this much each, and a body that grows too long is cut off.
        kestrel.Limits.MaxRequestBufferSize = WaitingBodyBuffer;
        kestrel.Limits.MaxRequestBodySize = PostedForm.LargestBody;
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        return new KestrelServer(Options.Create(kestrel), sockets, NullLoggerFactory.Instance);
    }

    private static ICollection<string> AddressesOf(KestrelServer web) =>
        web.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;

    private static async Task Listen(KestrelServer web, World world, Router router)
    {
        try
        {
            AddressesOf(web).Add(ListenAddress.Check(world.Settings.Listen));
            await web.StartAsync(new RequestHandler(router.Handle), CancellationToken.None).ConfigureAwait(false);
        }
        catch (ServerStartException)
        {
            world.Dispose();
            throw;
        }
        catch (Exception error) when (error is IOException or SocketException or FormatException or ArgumentException
                                          or InvalidOperationException)
        {
            world.Dispose();
            throw new ServerStartException($"Cannot listen on {world.Settings.Listen}: {error.Message}", error);
        }
    }
}
