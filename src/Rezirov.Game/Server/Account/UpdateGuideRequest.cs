namespace Rezirov.Game.Server;

/// <summary>Saves one-off state records; the reply is the player's whole list of them.</summary>
public sealed class UpdateGuideRequest : ServerRequest
{
    public void Send(List<Guide> modelList) => PostRequest(ServerInfo.UpdateGuideRequest, Json.Write(modelList));

    protected override void HandleSucc(string data)
    {
        if (Read<List<Guide>>(data) is not { } states)
            return;

        Player.Instance.GuideState = states;
        Succeed();
    }
}
