namespace Rezirov.Game.Tests.Server;

/// <summary>Tests of a child at the main menu, whose requests go through a <see cref="Server.Relay"/>.</summary>
public abstract class RelayedGameTests : IDisposable
{
    private protected RelayedGameTests(Action<Stage>? setUp = null)
    {
        Game = Playthrough.AtMenu(options: Relay.Options with { SetUp = setUp });
        Game.Run(1);
    }

    private protected Relay Relay { get; } = new();

    private protected Playthrough Game { get; }

    private protected static Player Me => Player.Instance;

    /// <summary>The object that the test's requests sit on.</summary>
    private protected Node Caller => field ??= new Node("Caller");

    private protected string? Tip => UITipsWindow.Instance is null ? null : Game.TextOf("TextContent");

    public void Dispose()
    {
        Game.Dispose();
        Relay.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected T Request<T>() where T : BaseRequest, new() => ServerManager.GetRequest<T>(Caller);

    /// <summary>Sends a request and waits for its end.</summary>
    private protected T Exchange<T>(Action<T> send) where T : BaseRequest, new()
    {
        var request = Request<T>();
        send(request);
        Assert.True(request.IsRequesting);
        Game.RunUntil(() => !request.IsRequesting);
        return request;
    }
}
