namespace Rezirov.Game.Server;

/// <summary>Fetches the layout of the home tree's rooms.</summary>
public sealed class MoonvineGetRequest : ServerRequest
{
    public void Send() => PostRequest(ServerInfo.MoonvineGetRequest);

    protected override void HandleSucc(string data)
    {
        if (Read<List<Tree>>(data) is not { } rooms)
            return;

        Player.Instance.Tree = rooms;
        Succeed();
    }
}
