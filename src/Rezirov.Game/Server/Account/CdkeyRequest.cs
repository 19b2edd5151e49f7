/*
 * Posts the code and turns a refusal into a tip.
 */
namespace Rezirov.Game.Server;

/// <summary>Redeems a friend's invitation code.</summary>
public sealed class CdkeyRequest : CommandRequest
{
    public void Send(string id) => PostRequest(ServerInfo.Cdkey, id);

    protected override void HandleError(string data, string error)
    {
        base.HandleError(data, error);
        // Six codes have a tip of their own, so "2028" gives "CdkeyFail2028"; any other passes an
        // empty string.
        ShowTip(error is "2028" or "2029" or "2030" or "2032" or "2036" or "2037" ? "CdkeyFail" + error : "");
    }
}
