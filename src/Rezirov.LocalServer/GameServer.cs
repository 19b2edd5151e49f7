using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using System.Net.Sockets;

namespace Rezirov.LocalServer;

/// <summary>A running game server: HTTP in front, one SQLite file behind.</summary>
public sealed class GameServer : IAsyncDisposable, IDisposable
{
    private const int WaitingBodyBuffer = 64 * 1024;

    private readonly WebApplication m_web;
    private readonly World m_world;
    private readonly Router m_router;
    private int m_stopped;

    private GameServer(WebApplication web, World world, Router router)
    {
        m_web = web;
        m_world = world;
        m_router = router;
        Address = ListenAddress.Reachable(web.Urls.First());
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
        var web = CreateHost();
        try
        {
            var world = await opening.ConfigureAwait(false);
            var router = new Router(world);
            web.Run(router.Handle);
            await Listen(web, world).ConfigureAwait(false);
            return new GameServer(web, world, router);
        }
        catch
        {
            await web.DisposeAsync().ConfigureAwait(false);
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
        await m_web.DisposeAsync().ConfigureAwait(false);
        m_world.Dispose();
    }

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    private static WebApplication CreateHost()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;

            // Uploads that wait for their turn hold only this much each, and a body that grows too long is cut off.
            kestrel.Limits.MaxRequestBufferSize = WaitingBodyBuffer;
            kestrel.Limits.MaxRequestBodySize = PostedForm.LargestBody;
        });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        return builder.Build();
    }

    private static async Task Listen(WebApplication web, World world)
    {
        try
        {
            web.Urls.Add(ListenAddress.Check(world.Settings.Listen));
            await web.StartAsync().ConfigureAwait(false);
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
