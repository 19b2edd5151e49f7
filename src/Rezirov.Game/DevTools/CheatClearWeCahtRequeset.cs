namespace Rezirov.Game.DevTools;

/// <summary>Unbinds the account's WeChat pair. Nothing is stored here; the server confirms with a list.</summary>
public sealed class CheatClearWeCahtRequeset : ServerRequest
{
    public void Send() => PostRequest(ServerInfo.CheatClearWeCahtRequeset);

    protected override void HandleSucc(string data)
    {
        if (CheatReply.TryList<Monster>(data) is not null)
            Succeed();
    }
}
