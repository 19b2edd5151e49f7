namespace Rezirov.Game.DevTools;

/// <summary>Gives the player one of every piece of furniture; the reply is the whole owned list.</summary>
public sealed class CheatGetAllFurnituresRequeset : ServerRequest
{
    public void Send() => PostRequest(ServerInfo.CheatGetAllFurnituresRequest);

    protected override void HandleSucc(string data)
    {
        if (CheatReply.TryList<Count>(data) is not { } furniture)
            return;

        Player.Instance.Furniture = furniture;
        Succeed();
    }
}
