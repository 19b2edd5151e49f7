/*
 * Posts without a payload; an accepted reply is success whatever its payload holds.
 */
namespace Rezirov.Game.Server;

/// <summary>Empties the mailbox.</summary>
public sealed class ClearAllMailRequest : CommandRequest
{
    protected override bool LogsRefusals => false;

    public void Send() => PostRequest(ServerInfo.DeleteAllMail);
}
