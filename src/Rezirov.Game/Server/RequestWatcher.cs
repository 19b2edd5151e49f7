namespace Rezirov.Game.Server;

/// <summary>Carries the requests' routines, which on the requester's own object would stop when that is hidden.</summary>
internal sealed class RequestWatcher : Component
{
    public static RequestWatcher Instance =>
        Sole<RequestWatcher>.Instance ??= new Node(nameof(RequestWatcher)).Add<RequestWatcher>();
}
