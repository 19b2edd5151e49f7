/*
 * Posts the bare furniture id, stores the furniture and decoration points that come back, and
 * raises success last. The label on the home tree is refreshed only while that screen exists.
 */
namespace Rezirov.Game.Server;

/// <summary>Buys a piece of furniture; the seeds left arrive with the reply's counters.</summary>
public sealed class UpdateBuyFurnitureRequest : ServerRequest
{
    public event Action<string>? OnErrorEvent;

    public void Send(string id) => PostRequest(ServerInfo.UpdateBuyFurniture, id);

    protected override void HandleSucc(string data)
    {
        if (Read<BuyFurnitureReply>(data) is not { } reply)
            return;

        Player.Instance.Furniture = reply.ft;
        Player.Instance.Decorate = reply.decorate;
        UIMoonvine.Instance?.AssetsValue.Text = reply.decorate.ToString();
        Succeed();
    }

    /// <summary>
    /// Does not call the base, so its warning is skipped and only subscribers learn the status.
    /// </summary>
    protected override void HandleError(string data, string error) => OnErrorEvent?.Invoke(error);
}
