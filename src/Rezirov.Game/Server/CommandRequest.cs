namespace Rezirov.Game.Server;

/// <summary>A request whose reply has no payload to read: what it changes arrives with the reply's counters.</summary>
public abstract class CommandRequest : ServerRequest
{
    protected override void HandleSucc(string data) => Succeed();
}
