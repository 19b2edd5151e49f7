namespace Rezirov.Game.DevTools;

/// <summary>Tells the server which weekday the voice tree takes today to be; 0 for the real one.</summary>
public sealed class CheatVoiceTreeRequest : ServerRequest
{
    public void Send(int weekday) => PostRequest(ServerInfo.CheatVoiceTreeRequest, $"{weekday}");

    protected override void HandleSucc(string data) => Succeed();
}
