/*
 * Asks for the share-for-power card; ShareBaseRequest handles a good reply, and this class turns
 * two refusal codes into tips.
 */
namespace Rezirov.Game.Server;

/// <summary>Fetches the share-for-power card.</summary>
public sealed class SharePowerRequest : ShareBaseRequest
{
    private const string PowerFull = "2008";
    private const string AlreadyShared = "2017";

    public override void Send() => PostRequest(ServerInfo.SharePowerRequest);

    /// <summary>
    /// Other codes show no tip, and the base handler is not called.
    /// </summary>
    protected override void HandleError(string data, string error)
    {
        if (error == PowerFull)
            ShowTip("PowerFull");
        else if (error == AlreadyShared)
            ShowTip("Don'tRepeat");
    }
}
