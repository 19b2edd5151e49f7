namespace Rezirov.Game.Server;

/// <summary>Tells the server that the game is closing, which ends a stretch of the study report's play time.</summary>
public sealed class ApplicationQuitRequest : CommandRequest
{
    public void Send() => PostRequest(ServerInfo.ApplicationQuitRequest);
}
